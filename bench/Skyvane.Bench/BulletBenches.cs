using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Art.Sounds;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterBullets()
    {
        BenchRunner.Register("bullets-400-live-virus", () => new LiveBulletsBench(LevelType.Virus));
        BenchRunner.Register("bullets-400-live-cube", () => new LiveBulletsBench(LevelType.Level));
    }
}

/// <summary>
/// One frame of a dense battle's bullets: 400 main-gun bullets kept in flight from the pools, flying, meeting 200
/// round targets that take them as viruses do (sound in the virus mode, tinted sparks in the cube modes), parked and
/// fired again.
/// </summary>
internal sealed class LiveBulletsBench : IBenchmark
{
    private const int LiveBullets = 400;
    private const int Targets = 200;

    private readonly LevelType _mode;
    private GameLoop _loop = null!;
    private readonly List<SmallBullet> _flying = new();
    private int _hits;
    private int _frames;

    public LiveBulletsBench(LevelType mode) => _mode = mode;

    // The contact pass grows its buffers at each new peak of overlapping pairs, rarely after the first seconds:
    // a long warm-up reaches the steady state a battle is in after a minute.
    public int WarmupIterations => 20000;

    public int Iterations => 4000;

    public string Note => $"({_mode}: step with 400 bullets and 200 targets; {(_frames > 0 ? _hits / (float)_frames : 0f):F1} hits a frame)";

    public void Setup()
    {
        SingletonInstances.ForgetAll();
        GameGlobalData.SetDefaults();
        _loop = new GameLoop(new GameLoopOptions { Seed = 7 });
        SoundBank.Register(_loop.Resources);
        BulletTemplates.Register(_loop.Resources);
        PlayerEffects.Register(_loop.Resources);
        var views = UIViewManager.Instance;
        views.SpawnLayer(GameGlobalData.LAYER_SPRITE_75, GameGlobalData.LAYER_SPRITE_75, UIViewManager.Type.Sprite);
        AudioManager.Instance.Init(GameManager.SoundPaths);
        GameGlobalData.gameType = _mode;
        var field = views.GetLayerTran(GameGlobalData.LAYER_SPRITE_75)!;
        for (int i = 0; i < Targets; i++)
        {
            var go = new GameObject("target");
            go.Transform.SetParent(field, false);
            go.Transform.LocalPosition = new Vector3(_loop.Random.Range(-5f, 5f), _loop.Random.Range(0f, 9f), 0f);
            go.AddComponent<CircleCollider2D>().Radius = 0.45f;
            go.AddComponent<Rigidbody2D>().IsKinematic = true;
            go.AddComponent<BenchTarget>().Owner = this;
        }
    }

    public void Iterate()
    {
        Refill();
        _loop.Step(1f / 60f);
        _frames++;
    }

    public void Teardown()
    {
        SingletonInstances.ForgetAll();
        _loop.Release();
    }

    // Bullets start spread over the lower field, so the 400 fly at every height at once.
    private void Refill()
    {
        _flying.RemoveAll(static b => b.isDirty);
        var pools = BulletManager.Instance;
        while (_flying.Count < LiveBullets)
        {
            var bullet = pools.Spawn<SmallBullet>(SmallBulletType.small, ResourcePath.BULLET_MAIN1)!;
            bullet.SetPropter(10f);
            var start = new Vector2(_loop.Random.Range(-5f, 5f), _loop.Random.Range(-9.5f, -1f));
            bullet.tran.LocalPosition = new Vector3(start, 0f);
            bullet.Launch(start, 0f);
            _flying.Add(bullet);
        }
    }

    private sealed class BenchTarget : Component
    {
        public LiveBulletsBench Owner = null!;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            var bullet = other.GetComponent<Bullet>();
            if (bullet == null || bullet.isDirty) return;
            if (Time.TimeScale == 1f) bullet.PlaySound();
            var world = Transform.Position;
            bullet.SetNomalDir(new Vector2(world.X, world.Y));
            Owner._hits++;
            bullet.OnTriggerLogic(3f);
            bullet.SetColliderEnable(false);
        }
    }
}
