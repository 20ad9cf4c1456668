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
/// loop step of the battle; the allocation counter covers the main thread and all threads. When the battle ends its
/// end screens are tapped through and the next one is started from the main screen's start control. Those frames
/// and the first seconds of the new battle (its pools filling) are not timed, but they fall inside the operation that
/// meets them, so the bytes per operation hold them too. The note gives the worst window of 60 battle frames.
/// </summary>
internal sealed class GameBattleAllocationBench : IBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Window = 60;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyvane-bench-" + Guid.NewGuid().ToString("N"));
    private GameLoop _loop = null!;
    private SoakScreens _hand = null!;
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
        // A player past the new-player guide, whose mask would otherwise lie over the result screen.
        File.WriteAllText(Path.Combine(_folder, GamePrefs.FileName), "{\"format\":1,\"ints\":{\"PlayerNewGuideIndex\":-1},\"floats\":{},\"strings\":{}}");
        _loop = GameBoot.CreateLoop(new GameLoopOptions { Seed = 7 });
        GameBoot.Start(_loop, new MainSceneSwitches(), LaunchNotification.Parse("GAME_START:3", out _), autoplay: true);
        _loop.MakeCurrent(processWide: true);
        _hand = new SoakScreens(_loop, () => _loop.Step(Frame));
    }

    public void Iterate()
    {
        _calls++;
        // Only battle frames count. Between battles the end screens are tapped through to the main screen, and the
        // next battle is started from its start control, as a player does (that turns the plane's touch and guns on).
        for (int idle = 0; !InBattle(); idle++)
        {
            if (idle > 20000) throw new InvalidOperationException("No virus battle started in 20,000 frames; on show: " + SoakScreens.OpenScreens());
            _windowFrames = 0;
            if (GameGlobalData.GameState != GameState.Gaming && GameManager.cubeMgr != null && _loop.Scenes.ActiveSceneName == MainScene.Name)
            {
                if (SoakScreens.AtMainScreen && _hand.TapVirusStart())
                {
                    _battles++;
                    _settle = SettleFrames;
                    continue;
                }
                if (SoakScreens.TryOutShown && _hand.AnswerTryOut()) continue;
                if (idle > 30 && idle % 10 == 0 && _hand.TapTowardsMain() != null) continue;
            }
            _loop.Step(Frame);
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
