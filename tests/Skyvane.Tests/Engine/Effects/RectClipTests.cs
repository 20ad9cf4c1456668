/*
 * Checks that a clip component turns the corners of its source rectangle into one world-space
 * rectangle and gives it to the renderers below its targets. The test builds a small scaled
 * canvas, runs a single loop step so that the component can start, then reads the clip from the
 * renderers and from a recorded draw.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Engine.Effects;

public sealed class RectClipTests : IDisposable
{
    private readonly GameLoop _loop = new(new GameLoopOptions { Clock = new FakeClock() });

    public void Dispose() => _loop.Release();

    [Fact]
    public void Start_TakesTheSourceCorners_AndClipsEveryRendererUnderTheTargets()
    {
        var canvas = new GameObject("Canvas", rect: true);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var window = new GameObject("Window", rect: true);
        window.Transform.SetParent(canvas.Transform, false);
        window.RectTransform!.SizeDelta = new Vector2(400f, 200f);
        var viruses = new GameObject("Viruses");
        var body = new GameObject("Body");
        body.Transform.SetParent(viruses.Transform);
        var sprite = body.AddComponent<SpriteRenderer>();
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(viruses.Transform);
        var sparks = hidden.AddComponent<ParticleEmitter>();
        // Switched off before the step, so the check on sparks shows that inactive children
        // receive the clip as well.
        hidden.SetActive(false);
        var clip = new GameObject("Mask").AddComponent<RectClip>();
        clip.Source = window.RectTransform;
        clip.Targets.Add(viruses.Transform);

        _loop.Step(1f / 60f);

        // 400 by 200 units at the canvas scale of 0.01 make 4 by 2 in world space, and centring on
        // the origin puts the minimum corner at (-2, -1).
        var expected = new RectF(-2f, -1f, 4f, 2f);
        Assert.Equal(expected, sprite.ClipRect);
        Assert.Equal(expected, sparks.ClipRect);
        sprite.Sprite = Sprite.White;
        Assert.Equal(new[] { expected }, QuadRecorder.Draw(sprite).Clips);
    }
}
