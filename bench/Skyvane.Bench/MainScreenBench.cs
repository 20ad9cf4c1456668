using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Features;
using Skyvane.Merge;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterMainScreen()
    {
        BenchRunner.Register("main-screen-frame", () => new MainScreenBench());
    }
}

/// <summary>
/// A frame of the main screen as a player sees it: the top banner, the full board (12 planes earning, their labels
/// rising), the turning model of the current plane, the speed-up and earning countdowns and the idle clock; the whole
/// game loop is stepped. The note splits the bytes between frames with and without a payout.
/// </summary>
internal sealed class MainScreenBench : IBenchmark
{
    private const float Frame = 1f / 60f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyvane-bench-" + Guid.NewGuid().ToString("N"));
    private GameLoop _loop = null!;
    private long _quietFrames, _quietBytes, _payFrames, _payBytes;

    public int WarmupIterations => 600;

    public int Iterations => 6000;

    public string Note =>
        $"planes {MergeSystem.Instance.targetMgr.GetList().Count}, frames without a payout {_quietFrames} at "
        + $"{(double)_quietBytes / Math.Max(1, _quietFrames):F1} B, with one {_payFrames} at {(double)_payBytes / Math.Max(1, _payFrames):F0} B";

    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        _loop = BenchCatalog.FreshGame(_folder);
        BenchCatalog.PrepareAndBuildMainScene();
        _loop.Step(Frame);
        UIViewManager.Instance.HideView<NewPlayerGuideView>();
        GameGlobalData.NewPlayerGuideIndex = -1;
        var board = MergeSystem.Instance;
        GameGlobalData.unlockID = 20;
        board.UnlockPlace(MergeSystem.MAX_PLACE_COUNT);
        board.mergePrefs.LockPlaceCount = 0;
        board.CheckLockPlack();
        foreach (var t in board.targetMgr.GetList().ToArray()) board.Remove(t);
        // No equal pair, so the idle hint stays closed and the board stays as laid.
        for (int i = 0; i < MergeSystem.MAX_PLACE_COUNT; i++) board.SpawnNewTarget(i + 1, board.placeMgr.places[i]);
        ApplicationFacade.Instance.SendNotification("SET_CUR_PLANE", 12);
        ApplicationFacade.Instance.SendNotification("TIMER_SPEED_UP", new[] { 600, 2 });
        _loop.Step(Frame);
    }

    public void Iterate()
    {
        double gold = GameGlobalData.gold;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _loop.Step(Frame);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (GameGlobalData.gold != gold)
        {
            _payFrames++;
            _payBytes += bytes;
        }
        else
        {
            _quietFrames++;
            _quietBytes += bytes;
        }
    }

    public void Teardown()
    {
        _loop.Release();
        Directory.Delete(_folder, recursive: true);
    }
}
