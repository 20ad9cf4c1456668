using Skyvane.Data;
using Skyvane.Features;
using Skyvane.Merge;

namespace Skyvane.Tests.Tour;

/// <summary>The tour on the main screen: the pop-ups the board brings closed as a player closes them, planes bought and merged.</summary>
internal sealed class TourBoard
{
    private readonly TourPlayer _player;
    private readonly Action<string> _note;

    public TourBoard(TourPlayer player, Action<string> note)
    {
        _player = player;
        _note = note;
    }

    /// <summary>The planes whose new-plane pop-up was seen.</summary>
    public List<int> NewPlanes { get; } = new();

    private static MainViewComponent Main => TourPlayer.Screen<MainView, MainViewComponent>();

    /// <summary>Closes whatever pop-up stands over the main screen, each by the control a player would use; true when one was closed.</summary>
    public bool ClosePopUp()
    {
        if (TourPlayer.Showing<NewPlaneView>())
        {
            var popup = TourPlayer.Screen<NewPlaneView, NewPlaneViewComponent>();
            Assert.False(string.IsNullOrEmpty(popup.txt_planeName?.Content), "the new plane's pop-up shows no name");
            _note("new plane: " + popup.txt_planeName!.Content);
            NewPlanes.Add(GameGlobalData.unlockID);
            // Its bottom close shows after a delay.
            _player.WaitFor(() => popup.btnCloseBottom is { } b && b.GameObject.ActiveInHierarchy && b.Interactable, "the new plane's close", 5f);
            _player.Seconds(0.3f);
            _player.Tap(popup.btnCloseBottom, "the new plane's close button");
        }
        else if (TourPlayer.Showing<PlaneUpView>())
            _player.Tap(TourPlayer.Screen<PlaneUpView, PlaneUpComponent>().close, "the plane offer's close");
        else if (TourPlayer.Showing<GoldExchangeView>())
            _player.Tap(TourPlayer.Screen<GoldExchangeView, GoldExchangeViewComponent>().close, "the gold exchange's close");
        else if (TourPlayer.Showing<GradeView>())
            _player.Tap(TourPlayer.Screen<GradeView, GradeComponent>().notnow, "the rating's not-now");
        else if (TourPlayer.Showing<AutoMergeView>())
            _player.Tap(TourPlayer.Screen<AutoMergeView, ui_autoMergeViewComponent>().btn_close_But, "the auto-merge offer's close");
        else if (TourPlayer.Showing<SupplyCrateView>())
            _player.Tap(TourPlayer.Screen<SupplyCrateView, SupplyCrateViewComponent>().btnClose, "the supply crate's close");
        else if (TourPlayer.Showing<LuckDrawView>())
            _player.Tap(TourPlayer.Screen<LuckDrawView, LuckDrawViewComponent>().btnClose, "the wheel's close");
        else if (TourPlayer.Showing<SignInView>())
            _player.Tap(TourPlayer.Screen<SignInView, SignInComponent>().close, "the sign-in's close");
        else
            return false;
        _player.Seconds(0.6f);
        return true;
    }

    public void CloseAllPopUps()
    {
        for (int i = 0; i < 10 && ClosePopUp(); i++)
        {
        }
    }

    /// <summary>The offline income offered at launch: its amount shown, its plain claim paid into the purse.</summary>
    public void CollectOfflineIncome()
    {
        _player.WaitFor(TourPlayer.Showing<OfflineView>, "the offline income's pop-up");
        var offline = TourPlayer.Screen<OfflineView, OfflineViewComponent>();
        Assert.False(string.IsNullOrEmpty(offline.txtEarning?.Content), "the offline income shows no amount");
        _note("offline: " + offline.txtEarning!.Content + " for " + offline.txtOffline?.Content);
        _player.Seconds(0.6f);
        _player.Tap(offline.btnGet, "the offline income's claim");
        _player.WaitFor(() => !TourPlayer.Showing<OfflineView>(), "the offline income's pop-up to close");
        _player.Seconds(2.5f);
    }

    /// <summary>
    /// Makes room on a full board without a pair: the lowest plane dragged onto the sell button (shown in the buy
    /// button's place while a plane is held). False when it is the best one.
    /// </summary>
    public bool SellTheLowestPlane()
    {
        var places = TourPlayer.Board.placeMgr.places;
        int best = TourPlayer.Planes().Max();
        var lowest = places.Where(p => TourPlayer.IdOn(p) is int id && id < best).OrderBy(p => TourPlayer.IdOn(p)).FirstOrDefault();
        if (lowest == null) return false;
        int id = TourPlayer.IdOn(lowest)!.Value;
        double gold = GameGlobalData.gold;
        _player.Drag(lowest, Main.btnBuy!.Transform.Position);
        _player.Seconds(0.6f);
        CloseAllPopUps();
        Assert.True(TourPlayer.IdOn(lowest) == null, $"plane {id} dropped on the sell button was not sold");
        Assert.True(GameGlobalData.gold > gold, $"selling plane {id} paid nothing");
        _note("sold plane " + id);
        return true;
    }

    /// <summary>Taps every plane box on the board open (not the video crate); true when one was opened.</summary>
    public bool OpenBoxes()
    {
        bool opened = false;
        foreach (var place in TourPlayer.Board.placeMgr.places)
        {
            if (place.GetPiece() is not MergeGift box || box is PlaneAdsMGift) continue;
            _player.TapAt(TourPlayer.ScreenOf(place.Transform.Position));
            _player.Seconds(0.6f);
            CloseAllPopUps();
            opened = true;
        }
        return opened;
    }

    /// <summary>The price on the buy button as the player reads it against the purse.</summary>
    private static bool CanAffordBuy()
    {
        var board = MergeSystem.Instance;
        int id = board.GetMostFavorableCostId();
        return GameGlobalData.gold >= GameDataHelper.Instance.GetPlaneCost(board.GetTargetCost(id));
    }

    /// <summary>Buys planes with the buy button while the purse allows, merging every equal pair; returns the highest plane on the board.</summary>
    public int BuyAndMerge(int maxBuys = 60)
    {
        int sold = 0;
        for (int i = 0; i < maxBuys; i++)
        {
            CloseAllPopUps();
            OpenBoxes();
            while (_player.MergeLowestPair()) CloseAllPopUps();
            if (!CanAffordBuy()) break;
            // A full board without a pair: the lowest plane is sold to make room, twice at most a visit.
            if (TourPlayer.Board.IsFull() && (sold++ >= 2 || !SellTheLowestPlane())) break;
            double gold = GameGlobalData.gold;
            _player.Tap(Main.btnBuy!.btnClick, "the buy button");
            _player.Seconds(0.6f);
            // A box queued for a free place may take the one just made, and the automatic merge may free one just
            // after: a refused buy (its tip shown) ends this visit.
            if (GameGlobalData.gold >= gold)
            {
                Assert.True(TourPlayer.Showing<TipView>(), "a tapped buy took no gold and said nothing; showing: " + TourPlayer.ShownViews());
                break;
            }
            CloseAllPopUps();
        }
        CloseAllPopUps();
        while (_player.MergeLowestPair()) CloseAllPopUps();
        return TourPlayer.Planes().Max();
    }
}
