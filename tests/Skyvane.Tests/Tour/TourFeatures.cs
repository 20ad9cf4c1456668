/*
 * Visits the shop, wheel, sign-in, tasks, weapon and settings screens with a scripted finger and
 * checks the game's state after each visit. Open clears the pop-ups, taps a main-screen button and
 * waits for the view; the visit then reads figures from GameGlobalData or the board, taps, lets
 * frames run and compares; Close taps the way out and waits until the view is gone. The pauses
 * step game frames and do not wait in real time. The main view has to be showing when a visit
 * starts, since the buttons are looked up on it.
 */
using Skyvane.Data;
using Mossgrove;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Screens.Battle;

namespace Skyvane.Tests.Tour;

/// <summary>The tour's visits to the main screen's feature screens, each opened from its button and left by its close.</summary>
internal sealed class TourFeatures
{
    private readonly TourPlayer _player;
    private readonly TourBoard _board;
    private readonly Action<string> _note;

    public TourFeatures(TourPlayer player, TourBoard board, Action<string> note)
    {
        _player = player;
        _board = board;
        _note = note;
    }

    /// <summary>
    /// Looked up afresh on each use, and the lookup itself fails the test when the main view is not
    /// showing.
    /// </summary>
    private static MainViewComponent Main => TourPlayer.Screen<MainView, MainViewComponent>();

    /// <summary>
    /// Pop-ups go first because Tap fails on a covered button. A null button passes through the
    /// drawer check and fails in Tap, with the name given in the message.
    /// </summary>
    private void Open<TView>(Skyvane.Engine.Scene.Component? button, string what) where TView : UIView
    {
        _board.CloseAllPopUps();
        // Sign-in and settings sit in the slide-out drawer.
        if (!_player.CanTap(button) && Main.trranStorage is { } drawer && button != null && button.Transform.IsChildOf(drawer))
        {
            _player.Tap(Main.btnStorage, "the drawer's button");
            // The drawer needs time to slide out; until then its buttons may not be where the
            // finger can reach them.
            _player.Seconds(0.5f);
        }
        _player.Tap(button, "the main screen's " + what + " button");
        _player.WaitFor(TourPlayer.Showing<TView>, "the " + what + " screen");
        // The pop-up's entrance.
        _player.Seconds(0.6f);
    }

    /// <summary>
    /// Waits up to WaitFor's default ten seconds for the view to go, then a little longer so that
    /// the next tap does not meet a screen still leaving.
    /// </summary>
    private void Close<TView>(Skyvane.Engine.Scene.Component? close, string what) where TView : UIView
    {
        _player.Tap(close, "the " + what + " screen's close");
        _player.WaitFor(() => !TourPlayer.Showing<TView>(), "the " + what + " screen to close");
        _player.Seconds(0.4f);
    }

    /// <summary>The shop lists every plane; the first affordable gold price buys one onto the board.</summary>
    public void Shop()
    {
        Open<ShopView>(Main.btnShop, "shop");
        var shop = TourPlayer.Screen<ShopView, ShopViewComponent>();
        var rows = shop.tranPlaneParent!.GameObject.GetComponentsInChildren<ShopPlaneItem>();
        Assert.True(rows.Length >= 10, $"the shop lists {rows.Length} planes");
        Assert.All(rows, r => Assert.False(string.IsNullOrEmpty(r.txtName?.Content), "a shop row without a name"));
        _note($"shop: {rows.Length} planes, first {rows[0].txtName!.Content}");
        // The list opens on the best planes; the cheap ones with a gold price are further down: the finger scrolls
        // until one is in view.
        ShopPlaneItem? row = null;
        // Up to eight looks, with a swipe after each one that finds nothing. CanTap tests the
        // middle of the gold button, so a row scrolled away or covered does not count.
        for (int i = 0; i < 8 && row == null; i++)
        {
            row = rows.FirstOrDefault(r => r.btnBuyGold != null && _player.CanTap(r.btnBuyGold));
            if (row != null) break;
            var middle = TourPlayer.Centre(shop.navigator!);
            // 500 pixels in Swipe's default 15 moves is about 33 pixels a frame, so the list sees
            // a drag and not a jump.
            _player.Swipe(middle, middle - new Microsoft.Xna.Framework.Vector2(0f, 500f));
            _player.Seconds(0.8f);
        }
        var buy = row?.btnBuyGold;
        Assert.True(buy != null, "no gold price in view in the shop: " + string.Join("; ", rows.Take(8).Select(r =>
            $"{r.txtName?.Content} gold {r.btnBuyGold?.GameObject.ActiveInHierarchy} at {(r.btnBuyGold == null ? "" : TourPlayer.Centre(r.btnBuyGold).ToString())} hit {_player.Session.Loop.Events.RaycastUI(TourPlayer.Centre(r.btnBuyGold!))?.Name} lock {r.btnLock?.ActiveInHierarchy} ads {r.btnBuyAds?.GameObject.ActiveInHierarchy} dia {r.btnBuyDiamond?.GameObject.ActiveInHierarchy}")));
        double gold = GameGlobalData.gold;
        double owned = Worth();
        // Read before the tap, because a purchase changes the purse and may recolour the price.
        // The colour decides which outcome is checked below: gold taken, or gold unchanged.
        bool affordable = buy!.txtLabel?.Color != Skyvane.Art.Palette.Unaffordable;
        _player.Tap(buy, "a shop row's gold price");
        _player.Seconds(0.6f);
        if (affordable)
        {
            Assert.True(GameGlobalData.gold < gold, "the shop's white gold price took no gold");
            _note("shop: bought for " + (gold - GameGlobalData.gold).ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            Assert.Equal(gold, GameGlobalData.gold);
            _note("shop: the price in view is red, nothing bought");
        }
        // A pop-up raised by the purchase would cover the close button and make the tap in Close
        // fail.
        _board.CloseAllPopUps();
        Close<ShopView>(shop.btnClose, "shop");
        _player.Seconds(1f);
        _board.CloseAllPopUps();
        // Counted in first planes, as merges (the automatic ones too) keep it; a box still falling counts for nothing.
        if (affordable) Assert.True(Worth() > owned || TourPlayer.Board.giftMgr.list.Count > 0, "the plane bought in the shop is not on the board");
    }

    /// <summary>
    /// A plane of id n counts as 2^(n-1) first planes, so a merge leaves the sum unchanged: ids 1,
    /// 1 and 3 give 1 + 1 + 4 = 6, and after the merge 2 and 3 give 2 + 4 = 6. Empty places come as
    /// 0 and are filtered out, or each would add a half.
    /// </summary>
    private static double Worth() => TourPlayer.Planes().Where(id => id > 0).Sum(id => Math.Pow(2, id - 1));

    /// <summary>The wheel's free spin turns it and shows the reward, which lands in the purse.</summary>
    public void Wheel()
    {
        Assert.True(Main.btnLuckyDraw!.GameObject.ActiveInHierarchy, "the wheel's button is not on the main screen");
        // While its free spin waits, the wheel opens by itself at launch.
        if (!TourPlayer.Showing<LuckDrawView>()) Open<LuckDrawView>(Main.btnLuckyDraw, "wheel");
        else _player.Seconds(0.6f);
        var wheel = TourPlayer.Screen<LuckDrawView, LuckDrawViewComponent>();
        Assert.True(GameGlobalData.luckDrawFreeCount > 0, "a new player has no free spin");
        // Taken before the spin, since the prize may be gold, diamonds or a plane, and the check
        // at the end accepts a rise in any of them.
        double gold = GameGlobalData.gold, diamonds = GameGlobalData.diamond, worth = Worth();
        // A plane won may still be in a box and not yet on a place, so the boxes are counted as
        // well.
        int boxes = TourPlayer.Board.giftMgr.list.Count;
        _player.Tap(wheel.btnAdsFree, "the wheel's free spin");
        // The panel appears only after the wheel has turned, hence 15 seconds in place of the
        // default ten.
        _player.WaitFor(() => wheel.objRewardPanel is { ActiveInHierarchy: true }, "the wheel's reward", 15f);
        _player.Seconds(0.6f);
        Assert.False(string.IsNullOrEmpty(wheel.txtReward?.Content), "the wheel's reward shows no amount");
        _note("wheel: " + wheel.txtReward!.Content);
        _player.Tap(wheel.btnRewardClose, "the wheel reward's close");
        _player.Seconds(2f);
        Assert.True(GameGlobalData.gold > gold || GameGlobalData.diamond > diamonds || Worth() > worth
            || TourPlayer.Board.giftMgr.list.Count > boxes, "the wheel paid nothing");
        // The wheel may already have gone with its reward, and tapping a close button that is no
        // longer on the screen would fail.
        if (TourPlayer.Showing<LuckDrawView>()) Close<LuckDrawView>(wheel.btnClose, "wheel");
    }

    /// <summary>Claims the day's sign-in; returns the diamonds it paid.</summary>
    public double SignIn(int expectedDay)
    {
        if (!TourPlayer.Showing<SignInView>()) Open<SignInView>(Main.btnSignIn, "sign-in");
        var signIn = TourPlayer.Screen<SignInView, SignInComponent>();
        Assert.True(signIn.btnGet is { Interactable: true } b && b.GameObject.ActiveInHierarchy, "the sign-in's claim is not offered");
        double diamonds = GameGlobalData.diamond;
        _player.Tap(signIn.btnGet, "the sign-in's claim");
        _player.Seconds(2f);
        // Measured as the purse's change over the two seconds, so diamonds from any other source
        // in that time would break the exact comparison below.
        double paid = GameGlobalData.diamond - diamonds;
        // Days count from 1 and the table from 0: day 1 is paid from diamonds[0]. expectedDay must
        // therefore be at least 1.
        Assert.Equal(SignInManager.Instance.diamonds[expectedDay - 1], paid);
        Assert.Equal(expectedDay, SignInManager.Instance.signinDays);
        _note($"sign-in day {expectedDay}: {paid} diamonds");
        if (TourPlayer.Showing<SignInView>()) Close<SignInView>(signIn.close, "sign-in");
        return paid;
    }

    /// <summary>The day's tasks: every row titled with its progress; any finished one is claimed.</summary>
    public void Tasks()
    {
        Open<DailyTaskView>(Main.btn_dailyTask, "tasks");
        var tasks = TourPlayer.Screen<DailyTaskView, DailyTaskViewComponent>();
        Assert.NotEmpty(tasks.taskList);
        Assert.All(tasks.taskList, t => Assert.False(string.IsNullOrEmpty(t.txtTitle?.Content), "a task row without a title"));
        _note("tasks: " + string.Join("; ", tasks.taskList.Select(t => $"{t.txtTitle!.Content} {t.txtProgress?.Content}")));
        // Takes the first row whose claim is both enabled and visible; with none finished, the
        // visit only checks the titles.
        var done = tasks.taskList.FirstOrDefault(t => t.btnReward is { Interactable: true } r && r.GameObject.ActiveInHierarchy);
        if (done != null)
        {
            double gold = GameGlobalData.gold, diamonds = GameGlobalData.diamond;
            _player.Tap(done.btnReward, "a finished task's claim");
            _player.Seconds(1f);
            // A claim may bring up an advert offer first; closing that panel takes the plain
            // reward.
            if (tasks.objAdGetRewardPanel is { ActiveInHierarchy: true })
            {
                _player.Tap(tasks.btn_closeAdPanel, "the task reward's plain claim");
                _player.Seconds(2f);
            }
            Assert.True(GameGlobalData.gold > gold || GameGlobalData.diamond > diamonds, "the finished task paid nothing");
            _note("task claimed");
        }
        Close<DailyTaskView>(tasks.btn_close, "tasks");
    }

    /// <summary>
    /// The weapon screen from the main screen: the side weapon in use has its power raised with gold, up to
    /// <paramref name="times"/> times while the gold lasts. Returns the levels gained.
    /// </summary>
    public int UpgradeWeapon(int times)
    {
        Open<VenomWeaponView>(Main.btnSpeed, "weapon");
        var screen = TourPlayer.Screen<VenomWeaponView, WeaponViewComponent>();
        int w = GameGlobalData.WeaponID;
        int gained = 0;
        // With a negative WeaponID there is no weapon to raise, so the screen is just closed and 0
        // returned.
        if (w >= 0)
        {
            int before = GameGlobalData.GetWeaponPowerLevel(w);
            // A tap counts only if it took gold, as the break skips the increment. With times 3
            // and gold for two upgrades, the loop ends with gained at 2, whether the third tap
            // takes nothing or the button can no longer be tapped.
            for (; gained < times && _player.CanTap(screen.btn_powerUp); gained++)
            {
                double gold = GameGlobalData.gold;
                _player.Tap(screen.btn_powerUp, "the weapon's power upgrade");
                if (GameGlobalData.gold >= gold) break;
            }
            _board.CloseAllPopUps();
            // The gold spent and the level must agree: each counted tap raised the power by
            // exactly one.
            Assert.Equal(before + gained, GameGlobalData.GetWeaponPowerLevel(w));
            _note($"weapon {w} power +{gained}: {screen.txt_firePower?.Content}");
        }
        Close<VenomWeaponView>(screen.btn_start, "weapon");
        return gained;
    }

    /// <summary>The sound switch turned off and on again, as the saved setting shows.</summary>
    public void Settings()
    {
        Open<Skyvane.Core.Views.SettingView>(Main.btnSetting, "settings");
        var settings = TourPlayer.Screen<Skyvane.Core.Views.SettingView, Skyvane.Core.Views.SettingViewComponent>();
        // The starting state is read, not assumed, so the visit works with the sound on or off.
        bool on = GameGlobalData.isSound;
        Assert.All(settings.SoundOpenGameObjects, g => Assert.Equal(on, g.ActiveSelf));
        _player.Tap(settings.btnSound, "the sound switch");
        Assert.Equal(!on, GameGlobalData.isSound);
        // After one tap the setting is !on, so the sound-off objects are active exactly when the
        // sound was on before.
        Assert.All(settings.SoundCloseGameObjects, g => Assert.Equal(on, g.ActiveSelf));
        // The second tap also puts the setting back for whatever the tour does next.
        _player.Tap(settings.btnSound, "the sound switch");
        Assert.Equal(on, GameGlobalData.isSound);
        Assert.All(settings.SoundOpenGameObjects, g => Assert.Equal(on, g.ActiveSelf));
        Close<Skyvane.Core.Views.SettingView>(settings.btnClose, "settings");
    }
}
