using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Mvc;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterStartup()
    {
        BenchRunner.Register("startup-main-scene", () => new StartupBench());
        BenchRunner.Register("main-screen-frame", () => new MainScreenFrameBench());
    }

    /// <summary>Puts the game's statics back as a new process has them and points the saved state into the folder.</summary>
    internal static void ResetGameStatics(string prefsFolder)
    {
        SingletonInstances.ForgetAll();
        Facade.ResetSharedInstance<ApplicationFacade>();
        GameManager.ResetStatics();
        GameGlobalData.SetDefaults();
        LanguageConfig.SetDefaults();
        GamePrefs.FilePath = Path.Combine(prefsFolder, GamePrefs.FileName);
    }

    /// <summary>A loop on a fake clock for a game whose statics are put back as a new process has them.</summary>
    internal static GameLoop FreshGame(string prefsFolder, int seed = 1)
    {
        ResetGameStatics(prefsFolder);
        var loop = new GameLoop(new GameLoopOptions { Seed = seed, Clock = new FakeClock() });
        GameResources.Register(loop.Resources);
        return loop;
    }

    /// <summary>Prepares the main scene to the end, as the loading screen does over its frames, and builds it.</summary>
    internal static void PrepareAndBuildMainScene()
    {
        var work = MainScene.Prepare();
        while (work.MoveNext())
        {
        }
        MainScene.Build(new MainSceneSwitches());
    }
}

/// <summary>
/// The real work of the start: preparing the main scene (tables read and parsed, art made), building it (start-up
/// steps 1 to 24) and its first frame (steps 25 to 30). The loading screen's waiting and counting are not included.
/// </summary>
public sealed class StartupBench : IBenchmark
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyvane-bench-" + Guid.NewGuid().ToString("N"));
    private GameLoop? _loop;

    public int WarmupIterations => 3;

    public int Iterations => 30;

    public void Setup() => Directory.CreateDirectory(_folder);

    public void Iterate()
    {
        _loop?.Release();
        _loop = BenchCatalog.FreshGame(_folder);
        BenchCatalog.PrepareAndBuildMainScene();
        _loop.Step(1f / 60f);
    }

    public void Teardown()
    {
        _loop?.Release();
        Directory.Delete(_folder, recursive: true);
    }
}

/// <summary>One frame of the (still empty) main screen once warm: the root's tick, the board's and hints' timers.</summary>
public sealed class MainScreenFrameBench : IBenchmark
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyvane-bench-" + Guid.NewGuid().ToString("N"));
    private GameLoop _loop = null!;

    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        _loop = BenchCatalog.FreshGame(_folder);
        BenchCatalog.PrepareAndBuildMainScene();
    }

    public void Iterate() => _loop.Step(1f / 60f);

    public void Teardown()
    {
        _loop.Release();
        Directory.Delete(_folder, recursive: true);
    }
}
