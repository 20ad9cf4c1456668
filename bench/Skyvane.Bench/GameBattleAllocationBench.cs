using System.Diagnostics;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Mvc;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterGameBattleAllocation()
    {
        BenchRunner.Register("game-headless-virus-battle", () => new GameBattleAllocationBench());
        // From the first level whose viruses make viruses in play (spawners and splashers).
        BenchRunner.Register("game-headless-virus-battle-makers", () => new GameBattleAllocationBench(MakersLevel));
    }

    /// <summary>The virus level (0-based) the makers' run starts at.</summary>
    private const int MakersLevel = 30;
}

/// <summary>
/// The real game run headless as <c>--headless --send GAME_START:3 --autoplay --seed 7</c> runs it: the loading
/// flow, the main screen, then a virus battle flown by the autopilot, on the system clock. Each measured frame is one
/// loop step of the battle; the allocation counter covers the main thread and all threads. When the battle ends its
/// end screens are tapped through and the next one is started from the main screen's start control. Those frames
/// and the first seconds of the new battle are not timed, but they fall inside the operation that meets them, so the
/// bytes per operation hold them too. The first operation of the warm-up fights two whole battles, so the pools of
/// bullets, effects, coins and viruses have met the demand of a battle before any frame counts. The note gives the
/// bytes of the counted battle frames on the main thread (all of them, and the worst window of 60) apart from the
/// frames in which a battle ends (they open the end screens).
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
    private long _battleBytes, _battleFrames, _endBytes, _endFrames;
    // Coins paid in the counted frames: the plane shoots and kills in them.
    private long _coinsPaid;

    // Battles fought whole in the first warm-up operation.
    private const int WarmBattles = 2;
    // Frames of a new battle left before the counting resumes.
    private int _settle;

    private const int SettleFrames = 600;

    // Milliseconds each battle start spent filling the battle's pools, in start order.
    private readonly List<double> _reserveMs = new();

    // The saved virus level the game starts at; none: the new player's first.
    private readonly int? _venomLevel;

    public GameBattleAllocationBench(int? venomLevel = null)
    {
        _venomLevel = venomLevel;
    }

    // The loading flow and two whole battles (in the first operation), then the first seconds of the third.
    public int WarmupIterations => 1200;

    public int Iterations => 3600;

    public string Note => $"battles {_battles} ({WarmBattles} fought in the warm-up); counted battle frames {_battleFrames} ({_coinsPaid} coins paid): {_battleBytes} B main thread " +
        $"({(double)_battleBytes / Math.Max(1, _battleFrames):0.00} B a frame); worst window of {Window} frames: {_worstWindow} B main thread, {_worstWindowAll} B all threads; " +
        $"{_endFrames} frames ending a battle: {_endBytes} B; pools filled at battle start in {ReserveFigures()}";

    // The first start fills the pools that live across battles; later starts fill mostly the viruses.
    private string ReserveFigures()
    {
        if (_reserveMs.Count == 0) return "no battle";
        var later = _reserveMs.Skip(1).Order().ToList();
        string rest = later.Count == 0 ? "" : $", later starts median {later[later.Count / 2]:0.0} ms (max {later[^1]:0.0})";
        return $"{_reserveMs[0]:0.0} ms at the first start{rest}";
    }

    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        BenchCatalog.ResetGameStatics(_folder);
        // A player past the new-player guide, whose mask would otherwise lie over the result screen.
        string level = _venomLevel is { } l ? $",\"VenomLevelID\":{l}" : "";
        File.WriteAllText(Path.Combine(_folder, GamePrefs.FileName), "{\"format\":1,\"ints\":{\"PlayerNewGuideIndex\":-1" + level + "},\"floats\":{},\"strings\":{}}");
        _loop = GameBoot.CreateLoop(new GameLoopOptions { Seed = 7 });
        GameBoot.Start(_loop, new MainSceneSwitches(), LaunchNotification.Parse("GAME_START:3", out _), autoplay: true);
        _loop.MakeCurrent(processWide: true);
        _hand = new SoakScreens(_loop, () => _loop.Step(Frame));
    }

    public void Iterate()
    {
        _calls++;
        if (_calls == 1)
        {
            while (true)
            {
                StepToBattle();
                for (int frames = 0; InBattle(); frames++)
                {
                    if (frames > 100000) throw new InvalidOperationException($"Warm-up battle {_battles} did not end in 100,000 frames");
                    _loop.Step(Frame);
                }
                if (_battles >= WarmBattles) break;
            }
        }
        // Only battle frames count. Between battles the end screens are tapped through to the main screen, and the
        // next battle is started from its start control, as a player does (that turns the plane's touch and guns on).
        StepToBattle();
        for (; _settle > 0 && InBattle(); _settle--) _loop.Step(Frame);
        // The first counted frame opens a window of its own, not one begun in the warm-up.
        if (_calls == WarmupIterations + 1) _windowFrames = 0;
        if (_windowFrames == 0)
        {
            _windowStart = GC.GetAllocatedBytesForCurrentThread();
            _windowStartAll = GC.GetTotalAllocatedBytes(precise: false);
        }
        int coins = GameGlobalData.goldGainCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        _loop.Step(Frame);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        int paid = GameGlobalData.goldGainCount - coins;
        bool counted = _calls > WarmupIterations;
        if (!InBattle())
        {
            // The frame of the win or the loss: the window is dropped, the bytes are told apart.
            _windowFrames = 0;
            if (counted)
            {
                _endFrames++;
                _endBytes += made;
            }
            return;
        }
        if (counted)
        {
            _battleFrames++;
            _battleBytes += made;
            if (paid > 0) _coinsPaid += paid;
        }
        if (++_windowFrames < Window) return;
        _windowFrames = 0;
        // The warm-up's windows are not counted.
        if (!counted) return;
        _worstWindow = Math.Max(_worstWindow, GC.GetAllocatedBytesForCurrentThread() - _windowStart);
        _worstWindowAll = Math.Max(_worstWindowAll, GC.GetTotalAllocatedBytes(precise: false) - _windowStartAll);
    }

    private void StepToBattle()
    {
        if (InBattle()) return;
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
        _reserveMs.Add(VirusBattleReserve.LastMilliseconds);
    }

    private static bool InBattle() =>
        GameGlobalData.GameState == GameState.Gaming && GameGlobalData.gameType == LevelType.Virus && !GameGlobalData.isDie;

    public void Teardown()
    {
        _loop.Release();
        Directory.Delete(_folder, recursive: true);
    }
}
