/*
 * Plays the virus mode's screens inside one running game session, with a scripted pointer in place
 * of the player's touch. A test sets the static game data first, opens a screen through a
 * notification or ShowView, steps the loop so that it can settle, then taps and reads the
 * component texts, the button states and the game data. Nothing advances by itself: between two
 * checks only the stepped frames run. The nested mediator listens beside the screens, both to
 * count what they send and to carry out the battle start they ask for. Game data, views and facade
 * are reached statically, so every test sets the values it depends on.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Input;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;
using Skyvane.Screens.Battle;
using Skyvane.Tests.Core;

namespace Skyvane.Tests.Screens;

/// <summary>The virus mode's screens on the whole game, worked with the scripted pointer as a player would.</summary>
[Collection(GameCollection.Name)]
public sealed class VirusScreenFlowTests : IDisposable
{
    /// <summary>
    /// Length of the single steps in a tap, at sixty steps a second.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the session exists before the boot
    /// that needs it.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly ScriptedPointer _pointer = new();
    private readonly Counter _counter = new();

    /// <summary>
    /// Order matters here: the boot comes first, since the guide view, the loop's input and the
    /// facade are all used afterwards. The counter is registered last, so nothing sent during the
    /// boot is counted.
    /// </summary>
    public VirusScreenFlowTests()
    {
        TestBoot.ToMainScreen(_session);
        // Past the tutorial: its guide would lie over the screens these tests tap.
        GameGlobalData.NewPlayerGuideIndex = -1;
        UIViewManager.Instance.HideView<Skyvane.Features.NewPlayerGuideView>();
        _session.Loop.Input.Source = _pointer;
        ApplicationFacade.Instance.RegisterMediator(_counter);
    }

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards. The facade is static,
    /// so a counter left registered would outlive its test; it is removed by the same name its
    /// constructor passes to the base, and before the session goes.
    /// </summary>
    public void Dispose()
    {
        ApplicationFacade.Instance.RemoveMediator(nameof(Counter));
        _session.Dispose();
    }

    /// <summary>
    /// Counts what the screens send, and answers the pre-battle start as the main screen does: it starts the virus
    /// battle with the plane given to the touch at once.
    /// </summary>
    private sealed class Counter : Mediator
    {
        public int Starts;
        public int Mains;
        public double Diamonds;

        public Counter() : base(nameof(Counter))
        {
        }

        /// <summary>
        /// The handler takes whatever it does not recognise as a battle start. A name added here
        /// therefore needs its own branch there, or it would raise Starts and launch a battle.
        /// </summary>
        public override IEnumerable<string> ListNotificationInterests() => new[] { BattleReadyViewMediator.START, "GAME_MAIN", "DIAMOND_UPDATE_ANIM" };

        /// <summary>
        /// The body is tested before the name: a coin argument adds its value to Diamonds whichever
        /// notification brought it. After that GAME_MAIN is singled out by name, and the rest
        /// counts as a start.
        /// </summary>
        public override void HandleNotification(INotification notification)
        {
            if (notification.Body is Skyvane.Merge.CoinAnimArg coins)
            {
                Diamonds += coins.value;
                return;
            }
            if (notification.Name == "GAME_MAIN")
            {
                Mains++;
                return;
            }
            Starts++;
            // The battle is started before the player is touched: the weapon slip and the touch
            // state are applied to the player of the battle just begun.
            SendNotification("GAME_START", LevelType.Virus);
            PlayerManager.Instance.UseWeaponSlip();
            PlayerManager.Instance.SetTouchState(true);
        }
    }

    private static UIViewManager Views => UIViewManager.Instance;

    private static void Send(string name, object? body = null) => ApplicationFacade.Instance.SendNotification(name, body);

    private void Step(int frames) => _session.Loop.StepFrames(frames);

    /// <summary>
    /// Press and release fall in separate steps, so the loop sees the pointer down for one frame
    /// and up in the next. A tap thus costs two frames, which count towards any animation running
    /// meanwhile. The point is given in world units and projected through the main camera.
    /// </summary>
    private void TapAt(Vector2 world)
    {
        var screen = Views.mainCamera!.WorldToScreenPoint(new Vector3(world, 0f));
        _pointer.Press(new Vector2(screen.X, screen.Y));
        _session.Loop.Step(Frame);
        _pointer.Release();
        _session.Loop.Step(Frame);
    }

    /// <summary>
    /// Taps through the pointer at the control's centre instead of calling its handler, so the
    /// control's own state decides whether anything happens.
    /// </summary>
    private void Tap(Component control) => TapAt(RectClip.WorldRectOf((RectTransform)control.Transform).Center);

    /// <summary>
    /// The view must have been shown already, since its root is read without a null check.
    /// </summary>
    private static T Component<T>(UIView view) where T : Component => view.Root!.GetComponent<T>()!;

    // As the result screen of a virus battle does: it closes and sends the pre-battle state.
    private BattleReadyComponent ToPreBattle(bool afterBattle = false)
    {
        // Waits at most 600 frames for the result screen, and fails with a clear message instead
        // of hanging. Tests that come straight from the main screen skip this wait.
        if (afterBattle) Assert.True(_session.Loop.StepUntil(() => Views.GetView<ResultView>()!.IsShow, 600), "no result screen");
        Views.HideView<ResultView>();
        Send("GAME_BATTLEREADY");
        // Gives the screen 40 frames to open before its texts are read or its buttons tapped.
        Step(40);
        // A pass that unlocks a weapon announces it over the pre-battle screen first.
        Views.HideView<GetWeaponView>();
        var view = Views.GetView<BattleReadyView>()!;
        Assert.True(view.IsShow);
        return Component<BattleReadyComponent>(view);
    }

    /// <summary>
    /// Expected level texts are computed from the game data after the win, not from the 2 set at
    /// the start, so the check holds for whatever level the win leads to.
    /// </summary>
    [Fact]
    public void FromTheVirusButton_ThroughThePreBattleScreen_IntoABattleAndBack_UpgradingAWeaponOnTheWay()
    {
        GameGlobalData.venomLevelID = 2;
        GameGlobalData.SetCurWeaponID(0, false);
        GameGlobalData.diamond = 100f;
        GameGlobalData.gold = 1e6;

        // The main screen's virus button starts a virus battle; it is won and the result screen leads on.
        Send("GAME_START", LevelType.Virus);
        Step(30);
        Assert.Equal(GameState.Gaming, GameGlobalData.GameState);
        Send("GAME_RESULT", true);
        var ready = ToPreBattle(afterBattle: true);
        Assert.Equal(GameState.BattleReady, GameGlobalData.GameState);
        var row = BattleReadyViewMediator.LevelRow(GameGlobalData.venomLevelID, GameGlobalData.maxVenomLevel);
        Assert.Equal(row.Current, ready.txt_curLevel!.Content);
        Assert.Equal(row.Next, ready.txt_nextLevel!.Content);
        Assert.True(ready.btn_weapon!.GameObject.ActiveSelf);
        Assert.True(ready.btn_weapon.Interactable);

        // The weapon button opens the weapon screen; one range upgrade is bought with diamonds.
        Tap(ready.btn_weapon);
        Step(40);
        var weaponView = Views.GetView<VenomWeaponView>()!;
        Assert.True(weaponView.IsShow);
        var weapons = Component<WeaponViewComponent>(weaponView);
        int range = GameGlobalData.GetWeaponRangeLevel(0);
        // The price shown here is what the purchase must take: 100 diamonds less 8 leaves the 92
        // checked below.
        Assert.Equal("8", weapons.txt_b_rangeUp!.Content);
        Tap(weapons.btn_rangeUp!);
        Step(2);
        Assert.Equal(range + 1, GameGlobalData.GetWeaponRangeLevel(0));
        Assert.Equal(92f, GameGlobalData.diamond);
        // Stored levels count from zero and the label from one. With a stored level of 0, the
        // upgrade makes it 1 and the label ends in (Lv2), hence range + 2.
        Assert.EndsWith("(Lv" + (range + 2) + ")", weapons.txt_range!.Content);
        Tap(weapons.btn_start!);
        Step(10);
        Assert.False(weaponView.IsShow);

        // A press on the field starts the next level, once, and the screen slides away.
        var area = RectClip.WorldRectOf((RectTransform)ready.eventHandlerStart!.Transform).Center;
        // The second tap follows at once, before the 40 frames in which the screen leaves, so it
        // would raise Starts to 2 if the first press did not close the way for another.
        TapAt(area);
        TapAt(area);
        Step(40);
        Assert.Equal(1, _counter.Starts);
        Assert.True(GameGlobalData.isBatttleReady);
        Assert.Equal(GameState.Gaming, GameGlobalData.GameState);
        Assert.False(Views.GetView<BattleReadyView>()!.IsShow);

        // The battle ends, and the pre-battle screen comes back with its buttons working.
        Send("GAME_RESULT", true);
        ready = ToPreBattle(afterBattle: true);
        // Tapped twice for the same reason as the field: leaving for the main screen must be sent
        // once.
        Tap(ready.btn_home!);
        Tap(ready.btn_home!);
        Step(5);
        Assert.Equal(1, _counter.Mains);
        Assert.False(Views.GetView<BattleReadyView>()!.IsShow);
    }

    [Fact]
    public void OnABossLevel_TheRowShowsTheBossMark_AndTheNewWeaponDotFollowsItsNoticeOnly()
    {
        // Level ids count from zero, so 4 is the fifth level, a boss. The mark replaces the
        // current number, which is why that text is empty while the next one reads 6.
        GameGlobalData.venomLevelID = 4;
        GameGlobalData.SetCurWeaponID(1, false);
        var ready = ToPreBattle();
        Assert.True(ready.obj_bossIcon!.ActiveSelf);
        Assert.Equal("", ready.txt_curLevel!.Content);
        Assert.Equal("6", ready.txt_nextLevel!.Content);
        Assert.Equal("fupao_2", ready.img_weaponIcon!.Sprite!.Name);

        // Another notice type goes first, to show that the dot reacts to the type in the body and
        // not to the notification alone.
        Send("NOTICE_SHOW", Mossgrove.NoticeManager.NoticeType.DailyTask);
        Assert.False(ready.obj_newWeaponNotice!.ActiveSelf);
        Send("NOTICE_SHOW", Mossgrove.NoticeManager.NoticeType.NewWeapon);
        Assert.True(ready.obj_newWeaponNotice.ActiveSelf);
        Send("NOTICE_SHOW_CLOSE", Mossgrove.NoticeManager.NoticeType.NewWeapon);
        Assert.False(ready.obj_newWeaponNotice.ActiveSelf);
    }

    [Fact]
    public void BelowTheOpenLevel_TheWeaponButtonShowsGrey_AndCannotBePressed()
    {
        // Level 0 is below the open level 1, which greys the icon and disables the button without
        // hiding it. Being the first level, it also has no previous cell to show.
        GameGlobalData.venomLevelID = 0;
        GameGlobalData.OpenWeaponLevel = 1;
        GameGlobalData.SetCurWeaponID(0, false);
        var ready = ToPreBattle();
        Assert.True(ready.btn_weapon!.GameObject.ActiveSelf);
        Assert.False(ready.btn_weapon.Interactable);
        Assert.Equal("fupao_hui_1", ready.img_weaponIcon!.Sprite!.Name);
        Assert.False(ready.txt_preLevel!.Transform.Parent!.GameObject.ActiveSelf);
        // Checks the disabled state through real input as well: the tap must leave the weapon
        // screen closed.
        Tap(ready.btn_weapon);
        Step(10);
        Assert.False(Views.GetView<VenomWeaponView>()!.IsShow);
    }

    [Fact]
    public void TheWeaponScreen_LocksCellsByLevel_AndWithNoWeaponChosenTakesTheFirst()
    {
        GameGlobalData.venomLevelID = 5;
        // With -1 no weapon is chosen; opening the screen must write 0 into the game data, not
        // merely highlight the first cell.
        GameGlobalData.SetCurWeaponID(-1, false);
        Views.ShowView<VenomWeaponView>(VenomWeaponViewMediator.INIT, null);
        Step(40);
        var mediator = (VenomWeaponViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(VenomWeaponViewMediator))!;
        var cells = mediator.weaponItems;
        Assert.Equal(5, cells.Count);
        // At level 5 the first two cells are open. The third names 12 as its level and so is still
        // locked, with the grey sprite.
        Assert.Equal(new[] { false, false, true, true, true }, cells.Select(c => c.IsLocked).ToArray());
        Assert.Equal("fupao_hui_3", cells[2].imgWeapons!.Sprite!.Name);
        Assert.Contains("12", cells[2].TxtContent!.Content);
        Assert.Equal(0, GameGlobalData.WeaponID);
        Assert.Equal(UIWeaponItem.selectColor, cells[0].bg_Img!.Color);

        Tap(cells[1]);
        Assert.Equal(1, GameGlobalData.WeaponID);
        Assert.Equal(UIWeaponItem.noSelectColor, cells[0].bg_Img!.Color);
        // A locked cell cannot be chosen.
        Tap(cells[3]);
        Assert.Equal(1, GameGlobalData.WeaponID);
    }

    [Fact]
    public void TheFreeWingmanTryOut_GivesTheWingman_ResumesWithoutARevive_AndReportsNoVideo()
    {
        GameGlobalData.venomLevelID = 6;
        GameGlobalData.FirstUseWingman = 0;
        Send("GAME_START", LevelType.Virus);
        Step(20);
        // Cleared beforehand, so that the same check after the try-out shows that taking the
        // wingman did not set it.
        GameGlobalData.isRevive = false;
        // The battle is paused before the offer opens, and the tap on the free button must bring
        // it back to Gaming.
        Send("GAME_PAUSE", TryOutType.WingMan);
        Views.ShowView<VenomTryOutView>(VenomTryOutViewMediator.INIT, TryOutType.WingMan);
        Step(40);
        var view = Component<TryOutViewComponent>(Views.GetView<VenomTryOutView>()!);
        Assert.True(view.obj_wingmanParent!.ActiveSelf);
        Assert.False(view.obj_weaponParent!.ActiveSelf);
        Assert.True(view.btn_try_free!.GameObject.ActiveSelf);
        Assert.False(view.btn_try_ad!.GameObject.ActiveSelf);
        Assert.False(GameGlobalData.isCanPause);

        Tap(view.btn_try_free);
        Step(5);
        Assert.False(Views.GetView<VenomTryOutView>()!.IsShow);
        Assert.Equal(GameState.Gaming, GameGlobalData.GameState);
        Assert.False(GameGlobalData.isRevive);
        Assert.True(GameGlobalData.isCanPause);
        Assert.Equal(1, GameGlobalData.UsePartner);
        Assert.NotNull(PlayerManager.Instance.CurWingman);
        Assert.Equal(2, GameGlobalData.FirstUseWingman);
        Assert.Equal(2, GamePrefsHelper.Instance.Prefs.GetInt("WingMan", 0));
        Assert.True(TryOutProp.Instance.MustWingman);
        // The try-out object is shared, so a forced wingman left set could change the offer in a
        // later test.
        TryOutProp.Instance.MustWingman = false;
        // A missing file reads as empty text. The Contains check then fails, which keeps the two
        // DoesNotContain checks from passing merely because nothing was written.
        string lines = File.Exists(AnalyticsLines.FilePath) ? File.ReadAllText(AnalyticsLines.FilePath) : "";
        Assert.Contains("TryOutPartnerFree", lines);
        Assert.DoesNotContain("TryOutPartnerVideo", lines);
        Assert.DoesNotContain("ShowVedio", lines);
    }

    [Fact]
    public void TheMapReward_ClaimsFreeThenByVideo_AndIgnoresAVideoClosedAfterThePopup()
    {
        // 100 kills of kind 3 meet its first two tiers, 15 kills for 5 diamonds and 75 for 10.
        // Reward type 0 makes the first claim free.
        GameGlobalData.CurMapKillCount[3] = 100;
        GameGlobalData.KillType[3] = 1;
        GameGlobalData.CurMapRewardType = 0;
        Views.ShowView<VirusMapView>(VirusMapViewMediator.INIT, null);
        Step(40);
        var map = (VirusMapViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(VirusMapViewMediator))!;
        Assert.Equal(11, map.items.Count);
        Assert.True(map.items[3].obj_diamondAnim!.ActiveSelf);
        Assert.False(map.items[4].obj_diamondAnim!.ActiveSelf);
        Assert.Equal(VirusMapItem.Red, map.items[3].Renderers[0].Color);
        Assert.Equal(VirusMapItem.Grey, map.items[4].Renderers[0].Color);

        Views.ShowView<MapRewardView>(MapRewardViewMediator.INIT, 3);
        Step(40);
        var popup = Component<MapRewardViewComponent>(Views.GetView<MapRewardView>()!);
        Assert.Equal("5", popup.txtDiamondCount!.Content);
        Assert.Contains("100", popup.txtKillCount!.Content);
        Assert.Contains("15", popup.txtKillCount.Content);
        Tap(popup.btnGet!);
        Step(40);
        // Holds the number of tiers claimed for this kind, so 1 means that the first is taken and
        // the second is on offer.
        Assert.Equal(1, GameGlobalData.CurMapRewardId[3]);
        Assert.Equal(5.0, _counter.Diamonds);
        // The next tier (75 kills, 10 diamonds) is met too; its claim needs a video.
        Assert.Equal("10", popup.txtDiamondCount.Content);
        Assert.False(popup.btnGet!.GameObject.ActiveSelf);
        Assert.True(popup.btnGetAds!.GameObject.ActiveSelf);

        var reward = (MapRewardViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(MapRewardViewMediator))!;
        // The video's end is reported by calling the mediator directly, so no video has to play.
        // Without a reward the claim count stays at 1.
        reward.OnVideoClosed(3, rewarded: false);
        Assert.Equal(1, GameGlobalData.CurMapRewardId[3]);
        Tap(popup.btnClose!);
        // This time the reward is granted, but the popup has been closed by the tap just before.
        // Had it counted, the claims would be 2 and the diamonds 15.
        reward.OnVideoClosed(3, rewarded: true);
        Step(5);
        Assert.Equal(1, GameGlobalData.CurMapRewardId[3]);
        Assert.Equal(5.0, _counter.Diamonds);
    }

    [Fact]
    public void ThePlaneSelect_SnapsToThePlaneDraggedToTheCentre_AndTakesIt()
    {
        // Plane ids count from one and the carousel from zero: plane 3 sits at index 2. It is the
        // plane in use, so the used mark shows in place of the select button. Unlocking up to 10
        // keeps its neighbour selectable.
        GameGlobalData.unlockID = 10;
        GameGlobalData.planeID = 3;
        Views.ShowView<SelectView>(SelectViewMediator.INIT, null);
        Step(60);
        var view = Component<SelectViewComonent>(Views.GetView<SelectView>()!);
        var mediator = (SelectViewMediator)ApplicationFacade.Instance.RetrieveMediator(nameof(SelectViewMediator))!;
        Assert.Equal(2, mediator.curChooseIndex);
        Assert.True(view.btnUsed!.GameObject.ActiveSelf);
        Assert.False(view.btnSelect!.GameObject.ActiveSelf);

        // A swipe to the left by about one plane brings the next plane to the centre.
        var centre = RectClip.WorldRectOf((RectTransform)view.CenterOnChild!.Transform).Center;
        var start = Views.mainCamera!.WorldToScreenPoint(new Vector3(centre, 0f));
        var from = new Vector2(start.X, start.Y);
        _pointer.Press(from);
        Step(1);
        // Ten moves of 33 design pixels add up to 330, a little over the 300 taken for one plane.
        // Each move gets its own frame, so the carousel sees a drag and not a jump.
        for (int i = 1; i <= 10; i++)
        {
            _pointer.MoveTo(from - new Vector2(i * 0.11f * Screen(300f), 0f));
            Step(1);
        }
        _pointer.Release();
        // Leaves time after the release for the carousel to settle on the nearest plane, index 3,
        // whose level text ends in 4.
        Step(90);
        Assert.Equal(3, mediator.curChooseIndex);
        Assert.Same(view.CenterOnChild.GetCenterChild(), mediator.centerGo);
        Assert.True(view.btnSelect.GameObject.ActiveSelf);
        Assert.EndsWith("4", view.txtLevel!.Content);

        Tap(view.btnSelect);
        Step(5);
        Assert.False(Views.GetView<SelectView>()!.IsShow);
        Assert.False(mediator.isInit);
    }

    // Design pixels of the 1080-wide screen in logical screen pixels.
    private static float Screen(float design)
    {
        // Projects two world points and takes their distance, so the camera's position cancels
        // out. A world unit is 100 design pixels: 300 becomes 3 units along x.
        var a = Views.mainCamera!.WorldToScreenPoint(Vector3.Zero);
        var b = Views.mainCamera.WorldToScreenPoint(new Vector3(design / 100f, 0f, 0f));
        return MathF.Abs(b.X - a.X);
    }
}
