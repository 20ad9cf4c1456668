using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterMainScreen()
    {
        BenchRunner.Register("main-screen-frame-full-board", () => new MainScreenBench());
    }
}

/// <summary>
/// A frame of the main screen as a player sees it: the top banner, the full board (12 planes earning, their labels
/// rising), the turning model of the current plane, the speed-up and earning countdowns and the idle clock; the whole
/// game loop is stepped. The note splits the bytes between frames with and without a payout.
/// </summary>
internal sealed class MainScreenBench : IBenchmark
{
    private BenchGame _game = null!;

    public int WarmupIterations => 600;

    public int Iterations => 6000;

    public string Note =>
        $"planes {MergeSystem.Instance.targetMgr.GetList().Count}, {_game.PayoutNote}";

    public void Setup()
    {
        _game = BenchGame.Boot();
        UIViewManager.Instance.HideView<NewPlayerGuideView>();
        GameGlobalData.NewPlayerGuideIndex = -1;
        // No equal pair, so the idle hint stays closed and the board stays as laid.
        BenchGame.FillBoard();
        ApplicationFacade.Instance.SendNotification("SET_CUR_PLANE", 12);
        ApplicationFacade.Instance.SendNotification("TIMER_SPEED_UP", new[] { 600, 2 });
        _game.Loop.Step(BenchGame.Frame);
    }

    public void Iterate() => _game.StepSplittingPayout();

    public void Teardown() => _game.Release();
}
