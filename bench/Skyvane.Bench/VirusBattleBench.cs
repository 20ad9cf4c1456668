using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterVirusBattle()
    {
        // Sizes enough apart for the growth to show: the crowd, the bullets, then both.
        foreach (var (viruses, bullets) in new[] { (100, 200), (200, 400), (400, 400), (200, 800) })
            BenchRunner.Register($"virus-battle-frame-{viruses}x{bullets}", () => new VirusBattleFrameBench(viruses, bullets, hits: true));
        BenchRunner.Register("virus-battle-frame-200x400-passing", () => new VirusBattleFrameBench(200, 400, hits: false));
    }
}

/// <summary>
/// One frame of a virus battle on the booted game with viruses (200 in the main size) drifting and bouncing and main-gun bullets (400)
/// (every spent one fired again from the bottom before the frame): viruses, bullets, contacts and hits included. The
/// viruses cover the field about twice over, so most bullets hit within a frame or two: a worst case of hits. They
/// have hit points enough to outlast the run and the plane is shielded, so every frame is alike; the warm-up lets the
/// crowd settle into its lanes (the contact records grow until it has). The slow hits gather the crowd near the guns
/// and the bottom wall sends it back to the top, a cycle of about 900 frames; the run measures four of them. The
/// passing form lets the bullets through. Hit effects of the side weapons are not in the scene.
/// </summary>
internal sealed class VirusBattleFrameBench : IBenchmark
{
    private BenchGame _game = null!;
    private LevelCommon _level = null!;
    private int _next;
    private long _fired;
    private long _frames;
    private readonly int _viruses;
    private readonly int _bulletCount;
    private readonly bool _hits;

    public VirusBattleFrameBench(int viruses, int bullets, bool hits)
    {
        _viruses = viruses;
        _bulletCount = bullets;
        _hits = hits;
    }

    public int WarmupIterations => 6000;

    public int Iterations => 3600;

    public string Note => $"viruses {_level.ActiveCount}, bullets {_game.Flying()}, contacts {_game.Loop.Physics.ContactCount}, bullets fired per frame {(float)_fired / Math.Max(_frames, 1):F0}";

    public void Setup()
    {
        _game = BenchGame.Boot();
        _level = _game.StartVirusBattle();
        GameGlobalData.BallRedValue = 1e7f;

        var layer = BenchGame.VirusLayer;
        var random = new Random(7);
        for (int i = 0; i < _viruses; i++)
        {
            int row = 1 + i % 2;
            var virus = _level.GetBall<VenomCommon>(ResourcePath.VENOM_0)!;
            virus.SetParent(layer);
            virus.Spawn(BenchGame.VirusOfRow(row, new Vector3((float)(random.NextDouble() * 9 - 4.5), (float)(random.NextDouble() * 16 - 6), 0f)));
            if (!_hits) virus.IgnoreBulletCollision(true);
        }
        for (int i = 0; i < _bulletCount; i++) _game.Fire(i * 10.8f / _bulletCount - 5.4f, -9.5f + 19f * (i % 38) / 38f);
    }

    public void Iterate()
    {
        // The guns: every spent bullet is fired again from the bottom of the field.
        _fired += _game.RefireSpent(ref _next);
        _game.Loop.Step(BenchGame.Frame);
        _frames++;
    }

    public void Teardown() => _game.Release();
}
