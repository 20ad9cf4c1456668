/*
 * Registers and defines two benchmarks of game-side work: repeated sprite lookups by name, and
 * entering and leaving a battle through notifications. Each builds its own loop in Setup, repeats
 * its operation in Iterate and releases the loop in Teardown. The battle one also owns a temporary
 * folder for the game's files.
 */
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterScreens()
    {
        BenchRunner.Register("sprite-lookup-1000", () => new SpriteLookupBench());
        BenchRunner.Register("battle-round-trip", () => new BattleRoundTripBench());
    }
}

/// <summary>1,000 sprite lookups through the set cache, as a list of screens refreshing its icons would make them.</summary>
internal sealed class SpriteLookupBench : IBenchmark
{
    private const string SetPath = "Sprite/bench_set";
    private readonly string[] _names = new string[50];
    private GameLoop _loop = null!;

    public void Setup()
    {
        _loop = new GameLoop();
        var sprites = new Sprite[_names.Length];
        for (int i = 0; i < _names.Length; i++)
        {
            _names[i] = "plane_" + i;
            sprites[i] = new Sprite(_names[i], new Texture(_names[i], 2, 2));
        }
        _loop.Resources.Register(SetPath, new Template("bench_set", go => go.AddComponent<SpriteResComponent>().sprites = sprites));
    }

    public void Iterate()
    {
        var helper = SpriteResHelper.Instance;
        int found = 0;
        // The index wraps at 50 names, so 1,000 lookups ask for each name 20 times; i = 73 asks
        // for plane_23. A sprite that is not found leaves the count short and stops the run
        // instead of timing failed lookups.
        for (int i = 0; i < 1000; i++)
            if (helper.GetSpriteRes(SetPath)!.GetSprite(_names[i % _names.Length]) != null) found++;
        if (found != 1000) throw new InvalidOperationException();
    }

    public void Teardown()
    {
        SingletonInstances.ForgetAll();
        _loop.Release();
    }
}

/// <summary>A virus battle started and left again on the booted game: "GAME_START" then "GAME_MAIN", two save points included.</summary>
internal sealed class BattleRoundTripBench : IBenchmark
{
    /// <summary>
    /// The GUID gives each instance its own folder, so runs side by side do not share files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyvane-bench-" + Guid.NewGuid().ToString("N"));
    private GameLoop _loop = null!;

    public int WarmupIterations => 20;

    public int Iterations => 300;

    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        _loop = BenchCatalog.FreshGame(_folder);
        BenchCatalog.PrepareAndBuildMainScene();
        // One frame runs here so that first-frame work stays out of the timed part.
        _loop.Step(1f / 60f);
    }

    public void Iterate()
    {
        // No loop step runs between the two notifications, so only work done inside the
        // SendNotification calls is timed.
        ApplicationFacade.Instance.SendNotification("GAME_START", LevelType.Virus);
        ApplicationFacade.Instance.SendNotification("GAME_MAIN");
    }

    public void Teardown()
    {
        _loop.Release();
        Directory.Delete(_folder, recursive: true);
    }
}
