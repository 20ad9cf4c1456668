using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Merge;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterMergeBoard()
    {
        BenchRunner.Register("board-frame-12x10", () => new MergeBoardBench());
    }
}

/// <summary>
/// The merge board on the booted main screen: 12 places full of planes 1 to 12 earning (each pays every 3 or 4 s of
/// board time, its gold notification and label included; the payout's notification is the hub's own new
/// notification and command, about 100 B) and at least 10 earning labels in flight, topped up before
/// each frame; the whole game loop is stepped. The note splits the bytes between frames with and without a payout.
/// </summary>
internal sealed class MergeBoardBench : IBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Labels = 10;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyvane-bench-" + Guid.NewGuid().ToString("N"));
    private readonly EarningTipArg _arg = new() { pos = new Vector3(0f, -3f, 0f), msg = "1.234K" };
    private GameLoop _loop = null!;
    private long _payoutsBefore;
    private long _quietFrames, _quietBytes, _payFrames, _payBytes;

    public int WarmupIterations => 600;

    public int Iterations => 6000;

    public string Note
    {
        get
        {
            var board = MergeSystem.Instance;
            return $"planes {board.targetMgr.GetList().Count}, labels in flight {board.earingTipMgr.list.Count}, "
                + $"frames without a payout {_quietFrames} at {(double)_quietBytes / Math.Max(1, _quietFrames):F1} B, "
                + $"with one {_payFrames} at {(double)_payBytes / Math.Max(1, _payFrames):F0} B";
        }
    }

    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        _loop = BenchCatalog.FreshGame(_folder);
        BenchCatalog.PrepareAndBuildMainScene();
        _loop.Step(Frame);
        var board = MergeSystem.Instance;
        GameGlobalData.unlockID = 20;
        board.UnlockPlace(MergeSystem.MAX_PLACE_COUNT);
        board.mergePrefs.LockPlaceCount = 0;
        board.CheckLockPlack();
        foreach (var t in board.targetMgr.GetList().ToArray()) board.Remove(t);
        for (int i = 0; i < MergeSystem.MAX_PLACE_COUNT; i++) board.SpawnNewTarget(i + 1, board.placeMgr.places[i]);
        _loop.Step(Frame);
        _payoutsBefore = (long)GameGlobalData.gold;
    }

    public void Iterate()
    {
        var tips = MergeSystem.Instance.earingTipMgr;
        while (tips.list.Count + tips.cachelist.Count < Labels)
        {
            var tip = tips.Spawn<PlaneEarningTip>();
            if (tip == null) break;
            tip.OnShow(_arg);
        }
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
