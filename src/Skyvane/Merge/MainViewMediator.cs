/*
 * Connects the main screen's controls to the game: taps and notifications come in, and labels,
 * sprites and object states are rewritten from GameGlobalData and the managers. OnRegister wires
 * the buttons and hooks, INIT then fills the whole screen, and later notifications each refresh
 * one part. Buying goes from ClickBuy through the board to Pay, and the battle entrances end in
 * GAME_START, either directly or after a rewarded video. The turning model lives outside the
 * screen's own layout with a looped timer, so SetCurPlane and OnRemove both go through ClearModel.
 */
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Art.Board;
using Skyvane.Art.Layouts;
using Skyvane.Art.Planes;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Maths;
using Skyvane.Platform.Analytics;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Features;
using Skyvane.Screens.Battle;
using static Mossgrove.NoticeManager;

namespace Skyvane.Merge;

/// <summary>
/// The main screen's logic: buying planes, the four battle entrances, the feature buttons, red dots, the earning
/// and speed-up figures, the level strip, the day or night sky, the sell button while a plane is held, and the
/// turning model of the current plane.
/// </summary>
public sealed class MainViewMediator : Mediator
{
    public const string INIT = "MAIN_VIEW_INIT";

    /// <summary>Buy price colours: affordable and not.</summary>
    public static readonly Color PriceAffordable = new(36, 117, 216);
    public static readonly Color PriceUnaffordable = new(255, 85, 85);

    /// <summary>Free entries of the gold level and of the endless run.</summary>
    public const int FreeEntries = 2;

    /// <summary>The gold level opens above this virus level number.</summary>
    public const int GoldLevelOpen = 20;

    /// <summary>
    /// Keep this list in step with the switch in HandleNotification: each name here has a case
    /// there, and a new case needs its name added here too.
    /// </summary>
    private static readonly string[] Interests =
    {
        INIT, "MAIN_VIEW_GOLD_LEVEL_STATE", "MAIN_VIEW_BUY", "MAIN_VIEW_SALE", "MAIN_VIEW_SET_COST", "MAIN_SET_BUY_PLANE_STATUS",
        "MAIN_VIEW_SET_SPEED_UP", "MAIN_VIEW_SET_CUR_PLANE", "SET_CUR_PLANE", "SET_CUR_LEVEL", "MAIN_VIEW_SET_EARNING_UP",
        "MAIN_VIEW_SET_GOLD_FX", "MAIN_VIEW_ENDLESS_LEVEL_STATE", "NOTICE_SHOW", "NOTICE_SHOW_CLOSE", "UPDATE_AUTO_MERGE_TIME",
        "MAIN_UPDATE_MERGEAUTO", "MAIN_VIEW_WEAPON", "NEWPLAYERGUIDE_INDEXBUY", "NEWPLAYERGUIDE_INDEXSTARTGAME",
    };

    /// <summary>
    /// Degrees of tilt, put on the holder and not on the model, so that Turn can change the model's
    /// own Y angle without disturbing the tilt.
    /// </summary>
    private static readonly Vector3 ModelEuler = new(29f, -220f, -22f);

    /// <summary>Where the turning model stands on the board's layer (world units).</summary>
    public static readonly Vector3 ModelPosition = new(-0.004f, 3.15f, 10f);

    public const float ModelScale = 0.029f;

    /// <summary>
    /// May be null when the layout has no component; the methods test for it and then leave the
    /// screen alone.
    /// </summary>
    private readonly MainViewComponent? _view;

    /// <summary>The current plane's model.</summary>
    public GameObject? _objPlane;

    /// <summary>
    /// The looped timer behind Turn. One runs at a time, because SetCurPlane cancels the old one
    /// through ClearModel before registering the next.
    /// </summary>
    private Timer? _rotateTime;
    /// <summary>
    /// The model inside _objPlane, the part that Turn rotates.
    /// </summary>
    private Transform? _turning;
    /// <summary>
    /// Last earning countdown text; it stays as it was when the time runs out, and
    /// SetEarningCDStatus writes it to the label in either case.
    /// </summary>
    private string str = "";
    /// <summary>
    /// Cached by Sky(), which searches again once the renderer's object is no longer alive.
    /// </summary>
    private SpriteRenderer? _sky;

    public MainViewMediator(MainViewComponent? view)
        : base(nameof(MainViewMediator), view)
    {
        _view = view;
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    /// <summary>
    /// Without a view nothing is wired, not even the board's drag action. The order matters at the
    /// end: the auto-merge buttons are first put in their idle state, and only then may a saved run
    /// resume.
    /// </summary>
    public override void OnRegister()
    {
        var v = _view;
        if (v == null) return;
        v.btnBuy?.btnClick?.OnClick.AddListener(ClickBuy);
        // The two start controls react to the press itself and not to a click, because their
        // handlers need the pointer's world position.
        if (v.eventHandlerStart != null) v.eventHandlerStart.ActionPointerDown = ClickStart;
        if (v.eventHandlerStartGoldLevel != null) v.eventHandlerStartGoldLevel.ActionPointerDown = ClickStartGoldLevel;
        v.btnEndLevel?.AddListenerWithSound(ClickStartEndless, ResourcePath.BUTTON);
        v.btnSpeed?.AddListenerWithSound(ClickVirusMode, ResourcePath.BUTTON);
        v.btn_virusMode?.OnClick.AddListener(StartGame);
        v.btnShop?.AddListenerWithSound(ClickShop, ResourcePath.BUTTON);
        v.btnSelect?.AddListenerWithSound(ClickSelect, ResourcePath.BUTTON);
        v.btnSelectModel?.AddListenerWithSound(ClickSelect, ResourcePath.BUTTON);
        v.btnSignIn?.AddListenerWithSound(ClickSignIn, ResourcePath.BUTTON);
        v.btnLuckyDraw?.AddListenerWithSound(ClickLuckyDraw, ResourcePath.BUTTON);
        v.btnVip?.AddListenerWithSound(ClickVip, ResourcePath.BUTTON);
        v.btnSetting?.AddListenerWithSound(ClickSetting, ResourcePath.BUTTON);
        v.btnStorage?.AddListenerWithSound(ClickStorage, ResourcePath.BUTTON);
        v.btnStorageClose?.AddListenerWithSound(ClickStorageClose, ResourcePath.BUTTON);
        v.btnScene?.AddListenerWithSound(ClickScene, ResourcePath.BUTTON);
        v.btn_dailyTask?.AddListenerWithSound(ClickDailyTask, ResourcePath.BUTTON);
        v.btn_autoMerge?.AddListenerWithSound(ClickAutoMerge, ResourcePath.POPUP);
        v.btn_openMap?.OnClick.AddListener(ClickOpenMap);
        v.btnSpeedAdd?.AddListenerWithSound(ClickSpeedAdd, ResourcePath.BUTTON);
        // The countdowns call back with seconds, and these same methods also draw the figures when
        // a notification changes the time.
        v.cdEarningCountDown?.AddListener(SetEarningCDStatus);
        v.cdSpeedUp?.AddListener(SetSpeedUpTime);

        SetText(v.txtGoldName, LanguageConfig.main_goldName);
        SetText(v.txtStart, LanguageConfig.main_startGame);
        SetText(v.txt_virusMode, LanguageConfig.main_startGame);
        SetText(v.txtSpeed2, LanguageConfig.main_speed2);
        SetText(v.txtShop, LanguageConfig.main_shop);
        SetText(v.txtLuckDraw, LanguageConfig.main_luckdraw);
        SetText(v.txtSignIn, LanguageConfig.main_signin);
        SetText(v.txtSetting, LanguageConfig.setting_title);
        SetText(v.txtScene, LanguageConfig.main_scene);
        SetText(v.txt_dailyTask, LanguageConfig.TaskTxt);
        SetText(v.txt_virusLock, LanguageConfig.endlessLevel_unlock);
        SetText(v.txtEndLevelUnlock, LanguageConfig.endlessLevel_unlock);
        SetText(v.txtMap, LanguageConfig.MapTitle);
        SetText(v.txtEndlevelTitle, LanguageConfig.endlessLevel_Title);
        SetText(v.txt_autoMergeTitle, LanguageConfig.main_automerge);
        SetText(v.txtSelect, LanguageConfig.main_select);

        // The drawer starts one full width to the left: 400 wide means x = -400. ClickStorage and
        // ClickStorageClose read a negative x as closed.
        if (v.trranStorage != null) v.trranStorage.AnchoredPosition = new Vector2(-v.trranStorage.SizeDelta.X, v.trranStorage.AnchoredPosition.Y);
        if (Facade?.RetrieveProxy(nameof(GoldLevelProxy)) is GoldLevelProxy proxy) proxy.onUpdate = SetGoldLevelTime;
        // The board keeps this delegate beyond the screen's life, so OnRemove has to take it back.
        MergeSystem.Instance.SetDragUpAction(SetCurPlane);
        // Zero shows the idle button; the remaining seconds of a run arrive later with
        // UPDATE_AUTO_MERGE_TIME.
        UpdateMergeAutoTime(0);
        UpdateAutoMergeLevel();
        // Resumes a run only when the feature is visible and saved seconds are left.
        if (MergeAutoManager.Instance.IsShowBtn && GameGlobalData.MergeAutoTime > 0) MergeAutoManager.Instance.Resume();
        SetRegions();
    }

    /// <summary>
    /// Releases what lives outside the layout: the delegate held by the board, and the model, which
    /// stands on a shared sprite layer and would otherwise stay there with its timer running.
    /// </summary>
    public override void OnRemove()
    {
        MergeSystem.Instance.SetDragUpAction(null);
        ClearModel();
    }

    /// <summary>
    /// Bodies are checked by type, so a notification with a missing or different body is ignored,
    /// except for the gold glow, where anything but true switches it off.
    /// </summary>
    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                InitView();
                break;
            // Refreshes more than the gold level: it also stops the gold glow, shows waiting
            // reward tips and may offer the free wheel.
            case "MAIN_VIEW_GOLD_LEVEL_STATE":
                SetGoldLevelState(GameGlobalData.actualVenomLevelID, GameGlobalData.goldLevelFreeCount);
                ShowGoldFX(false);
                ShowRewardTips();
                CheckLuckDrawFree();
                break;
            case "MAIN_VIEW_BUY":
                ShowBuy(true);
                break;
            case "MAIN_VIEW_SALE":
                ShowBuy(false);
                break;
            case "MAIN_VIEW_SET_COST":
                RefreshBuy();
                break;
            case "MAIN_SET_BUY_PLANE_STATUS":
                SetBuyPlaneStatus(MergeSystem.Instance.GetMostFavorableCostId());
                break;
            case "MAIN_VIEW_SET_SPEED_UP":
                SetSpeedText();
                break;
            // Here the plane comes from GameGlobalData.planeID, whereas SET_CUR_PLANE below brings
            // the id in its body and stores it first.
            case "MAIN_VIEW_SET_CUR_PLANE":
            {
                int id = GameGlobalData.planeID;
                SetCurPlane(id);
                var board = MergeSystem.Instance;
                board.SetTargetCostNoRule(id, board.GetTargetCost(id));
                // Comes after the cost is set, since the button reads its plane and price back
                // from the board.
                RefreshBuy();
                UpdateAutoMergeLevel();
                break;
            }
            case "SET_CUR_PLANE":
                if (notification.Body is int planeId)
                {
                    GameGlobalData.planeID = planeId;
                    SetCurPlane(planeId);
                }
                break;
            case "SET_CUR_LEVEL":
                SetLevelText();
                UpdateWeaponSelect();
                break;
            case "MAIN_VIEW_SET_EARNING_UP":
                SetEarningText();
                SetEarningCDStatus(EarningBuffManager.Instance.GetNormalBuffTime());
                break;
            case "MAIN_VIEW_SET_GOLD_FX":
                ShowGoldFX(notification.Body is true);
                break;
            case "MAIN_VIEW_ENDLESS_LEVEL_STATE":
                SetEndlessLevelState(GameGlobalData.endlessLevelFreeCount);
                break;
            case "NOTICE_SHOW":
                if (notification.Body is NoticeType shown) SetNotice(shown, true);
                break;
            case "NOTICE_SHOW_CLOSE":
                if (notification.Body is NoticeType hidden) SetNotice(hidden, false);
                break;
            case "UPDATE_AUTO_MERGE_TIME":
                if (notification.Body is int seconds) UpdateMergeAutoTime(seconds);
                break;
            case "MAIN_UPDATE_MERGEAUTO":
                CheckAutoMergeFree();
                break;
            case "MAIN_VIEW_WEAPON":
                UpdateWeaponSelect();
                break;
            // The tutorial buys through ClickBuy, so the same place and gold checks apply as for a
            // tap; the guide view is asked for again 0.2 s later.
            case "NEWPLAYERGUIDE_INDEXBUY":
                ClickBuy();
                SendNotification("NEWPLAYERGUIDE_FINISH", GuideBuyPlane);
                Timer.Register(0.2f, static () => UIViewManager.Instance.ShowView<NewPlayerGuideView>("NEWPLAYERGUIDE_VIEW_SHOW", null));
                break;
            case "NEWPLAYERGUIDE_INDEXSTARTGAME":
                StartGame();
                SendNotification("NEWPLAYERGUIDE_FINISH", GuideStartGame);
                break;
        }
    }

    /// <summary>
    /// Fills every part from the stored state. The guide check stands last, so a guide opens over a
    /// screen whose figures and buttons are already set.
    /// </summary>
    private void InitView()
    {
        SendNotification("MAIN_LOGIN");
        CheckLuckDrawFree();
        ShowGoldFX(false);
        SetEarningText();
        ShowBuy(true);
        SetCurPlane(GameGlobalData.planeID);
        RefreshBuy();
        SetSpeedText();
        SetEarningCDStatus(EarningBuffManager.Instance.GetNormalBuffTime());
        SetLevelText();
        SetBackGround(Skyvane.Engine.Host.GameLoop.Current.Clock.LocalNow);
        SetGoldLevelState(GameGlobalData.actualVenomLevelID, GameGlobalData.goldLevelFreeCount);
        SetEndlessLevelState(GameGlobalData.endlessLevelFreeCount);
        _view?.fxSpeed?.SetActive(false);
        UpdateWeaponSelect();
        CheckGuide();
    }

    // The two board areas measured from this screen's buttons: drop a plane on the sell button to sell it, on the model to show it.
    private void SetRegions()
    {
        var board = MergeSystem.Instance;
        if (_view?.btnSale != null)
        {
            var p = _view.btnSale.Transform.Position;
            // The rectangle is centred on the button: at (1, -4) it spans x from -1.2 to 3.2 and y
            // from -4.94 to -3.06.
            board.SpawnSalePlace(new RectF(p.X - 2.2f, p.Y - 0.94f, 4.4f, 1.88f));
        }
        if (_view?.btnSelectModel != null)
        {
            // The button's position is halved before use, and the area starts at that y instead of
            // being centred on it: a button at (0, 6) gives x from -2.2 to 2.2 and y from 3 to
            // 6.3.
            var p = _view.btnSelectModel.Transform.Position / 2f;
            board.SetShowRegion(new RectF(p.X - 2.2f, p.Y, 4.4f, 3.3f));
        }
    }

    // ---- buying ----

    public void ClickBuy()
    {
        // The checks run from place to gold, and nothing is changed until both have passed: a full
        // board ends with a sound and a tip, too little gold with the exchange offer.
        var board = MergeSystem.Instance;
        if (board.IsFull())
        {
            AudioManager.Instance.PlaySound(ResourcePath.NOTENOUGH);
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_notEnoughPlace);
            return;
        }
        // The same choice RefreshBuy makes for the button, so the plane bought is the plane shown.
        int id = board.GetMostFavorableCostId();
        double cost = board.GetTargetCost(id);
        // Two figures are in play: cost is the board's stored value and goes back to
        // SetTargetCost, while price is what GetPlaneCost makes of it and what the player pays.
        // Price is taken before SetTargetCost runs, so it stays the figure that was on the button.
        double price = GameDataHelper.Instance.GetPlaneCost(cost);
        if (GameGlobalData.gold < price)
        {
            GoldExchangeManager.Instance.CheckAndShow();
            return;
        }
        board.SetTargetCost(id, cost);
        // With an offer pending no plane is spawned here; the id goes to HoldPending and to the
        // offer's view, and the price is paid at once.
        if (PlaneUpManager.Instance.CheckShowPlaneUp())
        {
            // The bought plane waits in the saved board until the offer is settled.
            board.targetMgr.HoldPending(id);
            Pay(price);
            AudioManager.Instance.PlaySound(ResourcePath.PAYMENT);
            UIViewManager.Instance.ShowView<PlaneUpView>("PLANE_UP_VIEW_INIT", id);
            return;
        }
        var plane = board.SpawnNewTarget(id);
        plane?.OnShow();
        Pay(price);
        AudioManager.Instance.PlaySound(ResourcePath.PAYMENT);
    }

    /// <summary>
    /// The amount goes out negative because GOLD_UPDATE carries a change. The refresh follows, as
    /// both the gold and the best plane to buy may now differ.
    /// </summary>
    private void Pay(double price)
    {
        SendNotification("GOLD_UPDATE", -price);
        RefreshBuy();
    }

    /// <summary>
    /// The id is read once and used for picture, price and colour, so the button cannot mix two
    /// planes.
    /// </summary>
    private void RefreshBuy()
    {
        int id = MergeSystem.Instance.GetMostFavorableCostId();
        SetBuyState(id);
        SetBuyCost(id);
    }

    /// <summary>
    /// Sets the picture and the price colour but not the price text, which is SetBuyCost's part.
    /// </summary>
    public void SetBuyState(int id)
    {
        var image = _view?.btnBuy?.imgContent;
        if (image != null)
        {
            var set = SpriteResHelper.Instance.GetSpriteRes(PlaneMTarget.PlaneAtlas);
            // The name is the shared prefix plus the plane's resource id, which is looked up from
            // the plane id and need not equal it. With no atlas the picture becomes null.
            image.Sprite = set?.GetSprite(PlaneArt.SpriteNamePrefix + GameDataHelper.Instance.GetPlaneResID(id));
        }
        SetBuyPlaneStatus(id);
    }

    /// <summary>
    /// Changes the text only; the narrowing to float serves the short unit display, while the
    /// comparison with the player's gold stays in double.
    /// </summary>
    public void SetBuyCost(int id)
    {
        var text = _view?.btnBuy?.txtContent;
        if (text != null) text.Content = GameUtils.FloatToUnit((float)BuyPrice(id));
    }

    /// <summary>
    /// Exactly enough gold counts as affordable, matching ClickBuy, which refuses only when gold is
    /// below the price: 500 gold against a price of 500 is blue and buys.
    /// </summary>
    public void SetBuyPlaneStatus(int id)
    {
        var text = _view?.btnBuy?.txtContent;
        if (text != null) text.Color = GameGlobalData.gold >= BuyPrice(id) ? PriceAffordable : PriceUnaffordable;
    }

    /// <summary>
    /// Must stay the same calculation as in ClickBuy, or the button would show a price other than
    /// the one charged.
    /// </summary>
    private static double BuyPrice(int id) => GameDataHelper.Instance.GetPlaneCost(MergeSystem.Instance.GetTargetCost(id));

    /// <summary>
    /// Buy and sell swap places, so one call always switches both; MAIN_VIEW_SALE brings the sell
    /// button and MAIN_VIEW_BUY the buy button back.
    /// </summary>
    private void ShowBuy(bool buy)
    {
        _view?.btnBuy?.GameObject.SetActive(buy);
        _view?.btnSale?.GameObject.SetActive(!buy);
    }

    // ---- battle entrances ----

    public void ClickStart(PointerEventData? data)
    {
        // Stored before the start is sent, so that whoever handles GAME_START can already read it;
        // a call without pointer data stores zero.
        TestData.clickStartPos = data?.WorldPosition ?? Vector2.Zero;
        SendNotification("GAME_START", LevelType.Level);
    }

    /// <summary>
    /// Closed up to and including level 20, open from 21. The free count here is what is left,
    /// unlike the endless counter, which counts entries used; this method reads it without lowering
    /// it.
    /// </summary>
    public void ClickStartGoldLevel(PointerEventData? data)
    {
        if (GameGlobalData.actualVenomLevelID <= GoldLevelOpen) return;
        TestData.clickStartPos = data?.WorldPosition ?? Vector2.Zero;
        if (GameGlobalData.goldLevelFreeCount > 0)
        {
            SendNotification("GAME_START", LevelType.Gold);
            AnalyzeManager.Instance.GoldBattleEnterFree(GameGlobalData.goldLevelFreeCount);
            return;
        }
        // Nothing below runs unless the video was rewarded. The lambda is static and so sends
        // through the facade instead of this mediator.
        ShowVideo("goldLevel", static () =>
        {
            ApplicationFacade.Instance.SendNotification("GAME_START", LevelType.Gold);
            AnalyzeManager.Instance.ShowVedio("goldLevel");
            // Raised before it is reported, so the report includes this entry: the first video is
            // reported as 1.
            GameGlobalData.goldLevelAdsCount++;
            AnalyzeManager.Instance.GoldBattleEnterVedio(GameGlobalData.goldLevelAdsCount);
        });
    }

    /// <summary>
    /// The counter holds entries already used: at 0 and 1 the run is free, from 2 on it needs a
    /// video.
    /// </summary>
    public void ClickStartEndless()
    {
        if (!EndlessManager.Instance.CanOpen()) return;
        if (GameGlobalData.endlessLevelFreeCount < FreeEntries)
        {
            SendNotification("GAME_START", LevelType.Endless);
            // One is added because the counter does not yet include this entry: the first free run
            // is reported as 1.
            AnalyzeManager.Instance.SpaceEnterFree(GameGlobalData.endlessLevelFreeCount + 1);
            return;
        }
        ShowVideo("endlessLevel", static () =>
        {
            ApplicationFacade.Instance.SendNotification("GAME_START", LevelType.Endless);
            GameGlobalData.endlessLevelVideoCount++;
            AnalyzeManager.Instance.SpaceEnterAD(GameGlobalData.endlessLevelVideoCount);
            AnalyzeManager.Instance.ShowVedio("endlessLevel");
        });
    }

    // A rewarded entrance: the start comes 0.1 s after the reward; no video, a tip.
    private void ShowVideo(string placement, Action onReward)
    {
        // The readiness test and the showing must use the same type and placement.
        var ads = AdManager.Instance;
        if (!ads.IsLoad(GameGlobalData.AD_VEDIO, placement))
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        ads.ShowVideo(GameGlobalData.AD_VEDIO, placement, rewarded =>
        {
            // A video that ends without a reward starts nothing and shows no tip.
            if (rewarded) Timer.Register(0.1f, onReward);
        });
    }

    /// <summary>
    /// Opens the weapon screen and quiets the board behind it: earning tips are cleared, and the
    /// board, auto-merge and the earning buff's timer are stopped. Opening it also counts as having
    /// seen a new weapon, so the flag and its red dot go together.
    /// </summary>
    public void ClickVirusMode()
    {
        UIViewManager.Instance.ShowView<VenomWeaponView>("WEAPON_VIEW_INIT", null);
        var board = MergeSystem.Instance;
        board.earingTipMgr.OnClear();
        board.OnPause();
        MergeAutoManager.Instance.PauseAuto();
        EarningBuffManager.Instance.CancelTimer();
        GameGlobalData.IsGetNewWeapon = false;
        SendNotification("AirDrop_Obj_CLOSE");
        _view?.obj_newWeaponNotice?.SetActive(false);
    }

    /// <summary>The virus mode's start (the weapon screen's start control and the tutorial).</summary>
    public void StartGame()
    {
        // GAME_START goes out before the touch state is decided. Touch is then switched off and
        // comes back on here only if no try-out is offered and the battle is ready; the other two
        // paths open a view and return with touch still off.
        UIViewManager.Instance.HideView<VenomWeaponView>();
        SendNotification("GAME_START", LevelType.Virus);
        var tryOut = TryOutProp.Instance.GetCurTryOut();
        PlayerManager.Instance.SetTouchState(false);
        // A try-out is offered only if its video can be played; otherwise the start goes on as if
        // there were none.
        if (tryOut != TryOutType.None && AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, "tryoutwingman"))
        {
            SendNotification("GAME_PAUSE", tryOut);
            UIViewManager.Instance.ShowView<VenomTryOutView>("TRYOUT_VIEW_INIT", tryOut);
            return;
        }
        PlayerManager.Instance.UseWeaponSlip();
        if (GameGlobalData.isBatttleReady) PlayerManager.Instance.SetTouchState(true);
        else UIViewManager.Instance.ShowView<GuidelineView>("GUIDELINE_VIEW_INIT", null);
    }

    // Guide steps finished by the tutorial's buy and start (the guides' own step numbers).
    private static readonly object GuideBuyPlane = 0;
    /// <summary>
    /// Typed as object because it travels as a notification body; the number is boxed once and
    /// reused.
    /// </summary>
    private static readonly object GuideStartGame = 2;

    // ---- feature screens ----

    public void ClickShop() => UIViewManager.Instance.ShowView<ShopView>("SHOP_VIEW_INIT", null);

    public void ClickSelect() => UIViewManager.Instance.ShowView<SelectView>("Select_VIEW_INIT", null);

    public void ClickSignIn() => UIViewManager.Instance.ShowView<SignInView>("SIGN_IN_VIEW_INIT", null);

    public void ClickLuckyDraw() => UIViewManager.Instance.ShowView<LuckDrawView>("LUCK_DRAW_VIEW_INIT", null);

    public void ClickVip() => UIViewManager.Instance.ShowView<VipView>("VIP_VIEW_INIT", null);

    public void ClickSetting() => UIViewManager.Instance.ShowView<SettingView>("SETTING_VIEW_INIT", null);

    public void ClickScene() => UIViewManager.Instance.ShowView<SceneView>("SCENE_VIEW_INIT", null);

    public void ClickDailyTask() => UIViewManager.Instance.ShowView<DailyTaskView>("TASK_INIT", null);

    public void ClickAutoMerge() => UIViewManager.Instance.ShowView<AutoMergeView>("AUTOMERGE_VIEW_INIT", null);

    public void ClickOpenMap() => UIViewManager.Instance.ShowView<VirusMapView>("MAP_VIEW_INIT", null);

    public void ClickSpeedAdd() => UIViewManager.Instance.ShowView<SpeedUpView>("SPEEDUP_VIEW_INIT", null);

    /// <summary>
    /// Toggles the drawer. The close button and the sprite mark switch at once, while the drawer
    /// itself takes 0.3 s.
    /// </summary>
    public void ClickStorage()
    {
        var drawer = _view?.trranStorage;
        if (drawer == null) return;
        // The position decides and not a stored flag: anything left of 0 counts as closed, so a
        // tap during the opening slide at x = -120 carries on opening.
        bool open = drawer.AnchoredPosition.X < 0f;
        _view!.btnStorageClose?.GameObject.SetActive(open);
        UIViewManager.Instance.SetSpriteMarkActive(open);
        // Ends a slide still under way, so that two tweens do not pull the same x in different
        // directions.
        drawer.DoKill();
        drawer.DoAnchorPosX(open ? 0f : -drawer.SizeDelta.X, 0.3f);
    }

    /// <summary>
    /// Unlike ClickStorage this only closes, and it does nothing when the drawer is already shut.
    /// </summary>
    public void ClickStorageClose()
    {
        var drawer = _view?.trranStorage;
        // A negative x alone does not mean shut, as the drawer may still be sliding in. The active
        // close button tells the two apart: x = -120 with the button active is closed again, x =
        // -400 with it hidden is left alone.
        if (drawer == null || drawer.AnchoredPosition.X < 0f && !(_view!.btnStorageClose?.GameObject.ActiveSelf ?? false)) return;
        _view!.btnStorageClose?.GameObject.SetActive(false);
        UIViewManager.Instance.SetSpriteMarkActive(false);
        drawer.DoKill();
        drawer.DoAnchorPosX(-drawer.SizeDelta.X, 0.3f);
    }

    // ---- figures and states ----

    private void SetEarningText()
    {
        if (_view?.txtEarning == null) return;
        // Rounded to one decimal before it becomes a percentage, so a buff of 1.52 shows as 150.
        double rate = Math.Round(EarningBuffManager.Instance.GetBuff(), 1) * 100;
        _view.txtEarning.Content = GameUtils.FormatText(LanguageConfig.main_earing, rate);
    }

    /// <summary>
    /// The rate is shown whether or not a speed-up runs; the clock and its countdown depend on the
    /// seconds left.
    /// </summary>
    private void SetSpeedText()
    {
        if (_view?.txtSpeed == null) return;
        _view.txtSpeed.Content = GameUtils.FormatText(LanguageConfig.main_speedup, GameGlobalData.speedUpRate * 100f);
        double left = GameGlobalData.speedupTime;
        _view.imgSpeedUpTime?.SetActive(left > 0);
        if (left > 0)
        {
            // Writes the time at once, so the label does not show an old figure until the
            // countdown first calls back.
            SetSpeedUpTime(left);
            _view.cdSpeedUp?.Play(left);
        }
        else
        {
            _view.cdSpeedUp?.Stop();
        }
    }

    /// <summary>
    /// Both starts the countdown and listens to it: a notification passes the full buff time, and
    /// the countdown's callbacks come through here too, with a positive t going to Play again.
    /// </summary>
    public void SetEarningCDStatus(double t)
    {
        if (_view == null) return;
        if (t > 0)
        {
            _view.imgEarningTime?.SetActive(true);
            // The cast drops fractions, so 59.9 seconds shows as 59.
            str = GameUtils.FormatText("{0}", GameUtils.ParseSecondToMMSS((int)t));
            _view.cdEarningCountDown?.Play(t);
        }
        else
        {
            _view.imgEarningTime?.SetActive(false);
        }
        if (_view.txtEarningTime != null) _view.txtEarningTime.Content = str;
    }

    /// <summary>
    /// Negative time is shown as zero, and at zero the clock is hidden, which makes the countdown's
    /// last call clear it away.
    /// </summary>
    private void SetSpeedUpTime(double t)
    {
        if (_view?.txtSpeedUpTime != null) _view.txtSpeedUpTime.Content = GameUtils.ParseSecondToMMSS((int)Math.Max(0, t));
        if (t <= 0) _view?.imgSpeedUpTime?.SetActive(false);
    }

    /// <summary>
    /// Three states: locked up to level 20, video mark with no free entry left, and otherwise the
    /// entries left, such as (1/2). The gate must match the one in ClickStartGoldLevel.
    /// </summary>
    public void SetGoldLevelState(int level, int free)
    {
        var v = _view;
        if (v == null) return;
        if (level <= GoldLevelOpen)
        {
            v.objAds?.SetActive(false);
            v.objLock?.SetActive(true);
            SetText(v.txtGoldLevelFreeCount, GameUtils.FormatText(LanguageConfig.main_goldLock, GoldLevelOpen));
        }
        else
        {
            v.objLock?.SetActive(false);
            if (free <= 0)
            {
                v.objAds?.SetActive(true);
                SetText(v.txtGoldLevelFreeCount, LanguageConfig.common_vedioFree);
            }
            else
            {
                v.objAds?.SetActive(false);
                SetText(v.txtGoldLevelFreeCount, GameUtils.FormatText("({0}/{1})", free, FreeEntries));
            }
        }
        // The refill clock shows while the stored count is not at its full 2. It tests
        // GameGlobalData and not the free argument, so a caller has to pass that same count for
        // text and clock to agree.
        bool counting = GameGlobalData.goldLevelFreeCount != FreeEntries && level > GoldLevelOpen;
        v.txtGoldLevelTime?.GameObject.SetActive(counting);
        if (counting) SetGoldLevelTime(GameGlobalData.goldLevelCurTime);
    }

    /// <summary>
    /// Also handed to GoldLevelProxy as its update hook, which keeps the clock moving between state
    /// changes.
    /// </summary>
    private void SetGoldLevelTime(double seconds)
    {
        var text = _view?.txtGoldLevelTime;
        if (text != null) text.Content = GameUtils.FormatText(LanguageConfig.main_goldlevel_freeAdd, GameUtils.ParseSecondToHHMMSS((int)Math.Max(0, seconds)));
    }

    /// <summary>
    /// n is the number of entries used, turned round for display: 0 gives (2/2), 1 gives (1/2), and
    /// 2 or more shows the video text.
    /// </summary>
    public void SetEndlessLevelState(int n)
    {
        var v = _view;
        if (v == null) return;
        bool open = EndlessManager.Instance.CanOpen();
        v.txtEndLevelUnlock?.GameObject.SetActive(!open);
        if (!open)
        {
            v.txtEndLevelADS?.GameObject.SetActive(false);
            v.txtEndLevelTimes?.GameObject.SetActive(false);
            return;
        }
        // This literal limit has to agree with FreeEntries, which ClickStartEndless compares
        // against: with 2 free entries, n > 1 and n >= 2 are the same test.
        bool video = n > 1;
        v.txtEndLevelADS?.GameObject.SetActive(video);
        v.txtEndLevelTimes?.GameObject.SetActive(!video);
        if (video) SetText(v.txtEndLevelADS, LanguageConfig.common_vedioFree);
        else SetText(v.txtEndLevelTimes, GameUtils.FormatText("({0}/{1})", FreeEntries - n, FreeEntries));
    }

    /// <summary>
    /// venomLevelID counts from 0, so the middle figure is level + 1, with the level before it on
    /// the left and the one after it on the right.
    /// </summary>
    public void SetLevelText()
    {
        var v = _view;
        if (v == null) return;
        var rows = GameGlobalData.venomModuleLevelConifg;
        int level = GameGlobalData.venomLevelID;
        int shown = level;
        int row = level;
        if (rows.Length == 0) return;
        if (level >= rows.Length)
        {
            // Past the table the strip keeps counting and takes the boss flag from a row of the table's last hundred.
            int max = rows.Length;
            // With 350 rows, level 420 gives 20 + 250 = row 270. With 40 rows, level 75 gives 75 +
            // 0, which the clamp brings down to row 39.
            row = Math.Clamp(level % 100 + Math.Max(0, max - 100), 0, max - 1);
        }
        // At level 0 there is no earlier level, so the left figure is hidden.
        v.gameObjectLv1?.SetActive(shown > 0);
        v.gameObjectLv2?.SetActive(true);
        v.gameObjectLv3?.SetActive(true);
        // A boss level shows the boss icon in place of the middle number, which is blanked.
        bool boss = rows[row].Type > 0;
        SetText(v.txtLevel1, boss ? "" : Num(shown + 1));
        if (boss && v.txtLevel1 != null) v.txtLevel1.Content = "";
        v.BossIconGameObject?.SetActive(boss);
        SetText(v.txtLevel0, Num(shown));
        SetText(v.txtLevel2, Num(shown + 2));
    }

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The day sky from 08:00 (inclusive) to 20:00 (exclusive) local time; the night sky with its stars otherwise.</summary>
    public static bool IsDay(DateTime local) => GameUtils.IsRequiredTime(local, "08:00", "20:00");

    /// <summary>
    /// Row 0 of the scene table is the day picture and row 1 the night one. If the row, the sky or
    /// the sprite is missing, the present picture stays, but the stars still follow the time.
    /// </summary>
    public void SetBackGround(DateTime local)
    {
        bool day = IsDay(local);
        var scenes = GameGlobalData.sceneJson;
        int row = day ? 0 : 1;
        string? name = scenes.Length > row ? scenes[row].RecName : null;
        var sky = Sky();
        if (sky != null && name != null)
        {
            var sprite = SpriteResHelper.Instance.GetSpriteRes(MainScreenSprites.SceneAtlas)?.GetSprite(name);
            if (sprite != null) sky.Sprite = sprite;
        }
        _view?.effStart?.SetActive(!day);
    }

    /// <summary>Whether the night sky shows.</summary>
    public bool IsNightShown => _view?.effStart?.ActiveSelf ?? false;

    // The board's sky behind the pads: the day or night picture goes there, under the planes.
    private SpriteRenderer? Sky()
    {
        // A failed search leaves the field null, so the next call tries again; this matters when
        // the backdrop is created after the first call.
        if (_sky != null && GameObject.IsAlive(_sky.GameObject)) return _sky;
        var parent = MergeSystem.Instance.parent;
        // An instantiated backdrop carries the "(Clone)" suffix, so that name is tried first and
        // the plain one after it.
        _sky = parent?.Find("board_backdrop(Clone)/sky")?.GameObject.GetComponent<SpriteRenderer>()
            ?? parent?.Find("board_backdrop/sky")?.GameObject.GetComponent<SpriteRenderer>();
        return _sky;
    }

    /// <summary>
    /// The button's lock is set before the atlas is looked up, so it is right even when the
    /// pictures are missing.
    /// </summary>
    public void UpdateWeaponSelect()
    {
        var v = _view;
        if (v == null) return;
        bool open = GameGlobalData.venomLevelID >= GameGlobalData.OpenWeaponLevel;
        if (v.btnSpeed != null) v.btnSpeed.Interactable = open;
        var set = SpriteResHelper.Instance.GetSpriteRes(MainScreenSprites.WeaponAtlas);
        if (v.img_SpeedUpObj == null || set == null) return;
        // Weapon ids count from 0 and sprite names from 1: id 0 uses fupao_1. With a negative id
        // the picture stays as it is, and a locked mode gets its own picture.
        if (!open) v.img_SpeedUpObj.Sprite = set.GetSprite("fupao_hui_1");
        else if (GameGlobalData.WeaponID >= 0) v.img_SpeedUpObj.Sprite = set.GetSprite("fupao_" + (GameGlobalData.WeaponID + 1));
    }

    private void ShowGoldFX(bool on)
    {
        var fx = _view?.fxGold;
        if (fx == null) return;
        // Switched off first in either case, so switching on while it already glows restarts the
        // effect.
        fx.SetActive(false);
        if (!on) return;
        fx.SetActive(true);
        // The pulse loops without end, so an earlier one must be stopped or the two would fight
        // over the scale. The scale then goes back to 0.8, from where the tween swings to 1.15 and
        // back, 0.5 s each way.
        fx.Transform.DoKill();
        fx.Transform.LocalScale = new Vector3(0.8f);
        fx.Transform.DoScale(1.15f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    private void SetNotice(NoticeType type, bool on)
    {
        var v = _view;
        if (v == null) return;
        switch (type)
        {
            case NoticeType.SignIn:
                v.imgNoticeSignin?.SetActive(on);
                // The sign-in notice also marks the drawer, which is the only notice to do so.
                v.imgNoticeStorage?.SetActive(on);
                break;
            case NoticeType.LuckDraw:
                v.imgNoticeLuckDraw?.SetActive(on);
                break;
            case NoticeType.NewWeapon:
                v.obj_newWeaponNotice?.SetActive(on);
                break;
            case NoticeType.DailyTask:
                v.imgNoticeDaily?.SetActive(on);
                break;
            case NoticeType.Map:
                v.obj_MapNotice?.SetActive(on);
                break;
        }
    }

    // ---- auto-merge ----

    public void UpdateMergeAutoTime(int s)
    {
        // One of the two buttons shows at a time: the one that opens the popup at 0 or below, the
        // other with the remaining time above 0. The time text is left as it was at 0.
        var v = _view;
        if (v == null) return;
        v.btn_autoMerge?.GameObject.SetActive(s <= 0);
        v.btn_autoMerge0?.GameObject.SetActive(s > 0);
        if (s > 0) SetText(v.txt_autoMergeTime, GameUtils.ParseSecondToMMSS(s));
    }

    private void UpdateAutoMergeLevel() => _view?.root_autoMerge?.SetActive(MergeAutoManager.Instance.IsShowBtn);

    /// <summary>
    /// Offers the popup only when the feature is visible and autoMergeTimes is 0.
    /// </summary>
    private void CheckAutoMergeFree()
    {
        UpdateAutoMergeLevel();
        var auto = MergeAutoManager.Instance;
        if (!auto.IsShowBtn || auto.autoMergeTimes != 0) return;
        Timer.Register(1f, static () =>
        {
            // Tested when the second is over and not before it, because a battle may have started
            // in the meantime and the popup must not cover it.
            if (!GameGlobalData.inGame) UIViewManager.Instance.ShowView<AutoMergeView>("AUTOMERGE_VIEW_INIT", null);
        });
    }

    /// <summary>
    /// The button's visibility and the free offer are separate questions to the manager; the offer
    /// waits a second and checks for a battle like the auto-merge one.
    /// </summary>
    private void CheckLuckDrawFree()
    {
        var wheel = LuckDrawManager.Instance;
        _view?.btnLuckyDraw?.GameObject.SetActive(wheel.CanShowBtn());
        if (!wheel.CanShowFree()) return;
        Timer.Register(1f, static () =>
        {
            if (!GameGlobalData.inGame) UIViewManager.Instance.ShowView<LuckDrawView>("LUCK_DRAW_VIEW_INIT", null);
        });
    }

    private static void ShowRewardTips()
    {
        var tips = GameGlobalData.rewardTips;
        if (tips == null) return;
        UIViewManager.Instance.ShowView<RewardTipView>("REWARD_TIP_VIEW_INIT", tips);
        // Cleared once handed over, so the next gold level notification does not show the same
        // tips again.
        GameGlobalData.rewardTips = null;
    }

    /// <summary>
    /// An index of -1 means the guide is over. At index 0 with two or more planes unlocked it is
    /// marked as over without being shown, while unlockID 1 at index 0, or unlockID 5 at index 3,
    /// opens it.
    /// </summary>
    private static void CheckGuide()
    {
        if (GameGlobalData.NewPlayerGuideIndex == -1) return;
        if (GameGlobalData.unlockID < 2 || GameGlobalData.NewPlayerGuideIndex != 0)
            UIViewManager.Instance.ShowView<NewPlayerGuideView>("NEWPLAYERGUIDE_VIEW_SHOW", null);
        else
            GameGlobalData.NewPlayerGuideIndex = -1;
    }

    // ---- the turning model ----

    /// <summary>Shows the turning model of the plane above the board.</summary>
    public void SetCurPlane(int id)
    {
        // The old model goes before the new one is looked up, so with a missing template or layer
        // no model is shown at all.
        ClearModel();
        var layer = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_70);
        var template = ResourceLoader.Load<Template>(PlaneArt.ModelPath(GameDataHelper.Instance.GetPlaneResID(id)));
        if (template == null || layer == null) return;
        var holder = new GameObject("cur_plane");
        // The pose is set after parenting, because position and angles are meant relative to the
        // layer.
        holder.Transform.SetParent(layer, false);
        holder.Transform.LocalPosition = ModelPosition;
        holder.Transform.LocalEulerAngles = ModelEuler;
        var model = GameObject.Instantiate(template, holder.Transform);
        model.Transform.LocalScale = new Vector3(ModelScale);
        // Hidden meshes are included, so parts switched on later are sorted correctly as well.
        foreach (var mesh in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) mesh.SortingOrder = ModelOrder;
        _objPlane = holder;
        _turning = model.Transform;
        // 60 calls a second at 1 degree each make a full turn in about 6 seconds.
        _rotateTime = Timer.Register(1f / 60f, Turn, isLooped: true);
    }

    /// <summary>The model's sorting order: above the board's sky and clouds, under the pads.</summary>
    public const int ModelOrder = -20;

    /// <summary>
    /// The timer does not depend on the object, so a tick can come after the model was destroyed
    /// with its layer; such a tick does nothing.
    /// </summary>
    private void Turn()
    {
        if (_turning == null || !GameObject.IsAlive(_turning.GameObject)) return;
        var e = _turning.LocalEulerAngles;
        _turning.LocalEulerAngles = new Vector3(e.X, e.Y + 1f, e.Z);
    }

    /// <summary>
    /// Stops the timer before destroying the holder, which takes the model with it, and clears the
    /// references so that a second call finds nothing to do.
    /// </summary>
    private void ClearModel()
    {
        _rotateTime.CancelGracefully();
        _rotateTime = null;
        if (GameObject.IsAlive(_objPlane)) GameObject.Destroy(_objPlane!);
        _objPlane = null;
        _turning = null;
    }

    /// <summary>
    /// Null content leaves the layout's own text in place, whereas an empty string clears it, as
    /// SetLevelText does for a boss.
    /// </summary>
    private static void SetText(Text? text, string? content)
    {
        if (text != null && content != null) text.Content = content;
    }
}
