using System.Diagnostics;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Mvc;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterGameBattleAllocation() =>
        BenchRunner.Register("game-headless-virus-battle", () => new GameBattleAllocationBench());
}

/// <summary>
/// The real game run headless as <c>--headless --send GAME_START:3 --autoplay --seed 7</c> runs it: the loading
/// flow, the main screen, then a virus battle flown by the autopilot, on the system clock. Each measured frame is one
/// loop step of the battle; the allocation counter covers the main thread and all threads. When the battle ends the
/// next one is started as the launch did; the frames outside a battle and the first seconds of each new one (its
/// pools filling) are not counted. The note gives the worst window of 60 battle frames.
/// </summary>
internal sealed class GameBattleAllocationBench : IBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Window = 60;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyvane-bench-" + Guid.NewGuid().ToString("N"));
    private GameLoop _loop = null!;
    private long _windowStart, _windowStartAll;
    private int _windowFrames;
    private long _worstWindow, _worstWindowAll;
    private int _battles = 1;
    private int _calls;
    // Frames of a new battle left before the counting resumes.
    private int _settle;

    private const int SettleFrames = 600;

    // The loading flow and the first seconds of the battle, once its pools have filled.
    public int WarmupIterations => 1200;

    public int Iterations => 3600;

    public string Note => $"battles {_battles}; worst window of {Window} frames: {_worstWindow} B main thread, {_worstWindowAll} B all threads";

    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        BenchCatalog.ResetGameStatics(_folder);
        _loop = GameBoot.CreateLoop(new GameLoopOptions { Seed = 7 });
        GameBoot.Start(_loop, new MainSceneSwitches(), LaunchNotification.Parse("GAME_START:3", out _), autoplay: true);
        _loop.MakeCurrent(processWide: true);
    }

    public void Iterate()
    {
        _calls++;
        // Only battle frames count: between battles (the result screen) the next one is started.
        for (int idle = 0; !InBattle(); idle++)
        {
            if (idle > 20000) throw new InvalidOperationException("No virus battle started in 20,000 frames.");
            if (GameGlobalData.GameState != GameState.Gaming && GameManager.cubeMgr != null && _loop.Scenes.ActiveSceneName == MainScene.Name)
            {
                ApplicationFacade.Instance.SendNotification("GAME_START", LevelType.Virus);
                _battles++;
                _settle = SettleFrames;
            }
            _loop.Step(Frame);
            _windowFrames = 0;
        }
        for (; _settle > 0 && InBattle(); _settle--) _loop.Step(Frame);
        if (_windowFrames == 0)
        {
            _windowStart = GC.GetAllocatedBytesForCurrentThread();
            _windowStartAll = GC.GetTotalAllocatedBytes(precise: false);
        }
        _loop.Step(Frame);
        if (++_windowFrames < Window) return;
        _windowFrames = 0;
        // The warm-up's windows are not counted.
        if (_calls <= WarmupIterations) return;
        _worstWindow = Math.Max(_worstWindow, GC.GetAllocatedBytesForCurrentThread() - _windowStart);
        _worstWindowAll = Math.Max(_worstWindowAll, GC.GetTotalAllocatedBytes(precise: false) - _windowStartAll);
    }

    private static bool InBattle() =>
        GameGlobalData.GameState == GameState.Gaming && GameGlobalData.gameType == LevelType.Virus && !GameGlobalData.isDie;

    public void Teardown()
    {
        _loop.Release();
        Directory.Delete(_folder, recursive: true);
    }
}
