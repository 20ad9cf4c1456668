using Microsoft.Xna.Framework;
using Skyvane.Data;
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
    private const int Labels = 10;

    private readonly EarningTipArg _arg = new() { pos = new Vector3(0f, -3f, 0f), msg = "1.234K" };
    private BenchGame _game = null!;
    private long _payoutsBefore;

    public int WarmupIterations => 600;

    public int Iterations => 6000;

    public string Note
    {
        get
        {
            var board = MergeSystem.Instance;
            return $"planes {board.targetMgr.GetList().Count}, labels in flight {board.earingTipMgr.list.Count}, {_game.PayoutNote}";
        }
    }

    public void Setup()
    {
        _game = BenchGame.Boot();
        BenchGame.FillBoard();
        _game.Loop.Step(BenchGame.Frame);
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
        _game.StepSplittingPayout();
    }

    public void Teardown() => _game.Release();
}
