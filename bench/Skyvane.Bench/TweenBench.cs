/*
 * Measures the tween step alone, without drawing or the rest of the loop. Setup starts the tweens
 * once on its own loop, and each of them repeats without end, so the load does not thin out as the
 * iterations go on. Each Iterate moves the time forward by one frame and then steps the tweens.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterTweens() => BenchRunner.Register("tweens-5000", () => new TweenBench());
}

/// <summary>One tween step with 5,000 endless tweens of every common kind running (moves, scales, turns, fades, floats, sequences).</summary>
public sealed class TweenBench : IBenchmark
{
    private const float Frame = 1f / 60f;
    private GameLoop _loop = null!;
    /// <summary>
    /// Written by the float tweens and the sequence callbacks alike, so its value means nothing; it
    /// gives them something to change.
    /// </summary>
    private float _sink;

    public string Note => $"{_loop.Tweens.Count} tweens";

    public void Setup()
    {
        _loop = new GameLoop(new GameLoopOptions { Seed = 1 });
        for (int i = 0; i < 5000; i++)
        {
            var go = new GameObject("t" + i);
            var t = go.Transform;
            // 5000 is 833 times 6 plus 2, so the first two cases get 834 tweens each and the
            // others 833.
            switch (i % 6)
            {
                case 0:
                    t.DoMove(new Vector3(i % 10, i % 7, 0f), 0.5f + i % 5 * 0.1f).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    t.DoScale(1.3f, 0.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 2:
                    t.DoLocalRotate(new Vector3(0f, 0f, 90f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
                    break;
                case 3:
                    go.AddComponent<SpriteRenderer>().DoFade(0f, 0.4f).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 4:
                    _loop.Tweens.To(() => _sink, v => _sink = v, 1f, 0.7f).SetLoops(-1).SetIgnoreTimeScale();
                    break;
                default:
                    // Up in 0.3 s, the callback, down in 0.3 s: a round of 0.6 s that ends at
                    // height 0, ready for the next.
                    _loop.Tweens.Sequence()
                        .Append(t.DoLocalMoveY(1f, 0.3f))
                        .AppendCallback(() => _sink += 1f)
                        .Append(t.DoLocalMoveY(0f, 0.3f))
                        .SetLoops(-1);
                    break;
            }
        }
    }

    public void Iterate()
    {
        _loop.Time.Advance(Frame);
        _loop.Tweens.Step();
    }

    public void Teardown() => _loop.Release();
}
