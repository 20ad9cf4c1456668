/*
 * Builds the application from one scene component: Awake runs a fixed list of named steps that
 * load the tables, copy the switches, register views, spawn layers and create the merge board and
 * battle managers. Start then shows the first screens and starts the music, relying on the views
 * and sounds Awake set up. The battle managers live in static fields, so other code reaches them
 * without this component, and Update drives the state machines through one of them. Pause and quit
 * meet in SaveGame. A return from pause either restarts the main-screen clock and checks offline
 * income, or restarts the battle clock and may pause the battle.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Input;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;
using Skyvane.Platform.Host;
using Skyvane.Platform.Report;
using Skyvane.Screens.Battle;
using VodozOzuv.Framework.Fsm;

namespace Skyvane.Core.Boot;

/// <summary>
/// The root of the main scene: builds the whole application when it wakes, finishes the start when it starts,
/// ticks the bosses' state machines each frame and answers the application's pause, resume and quit. Every step
/// runs on its own: one that fails is logged with its name and the start goes on. On the desktop focus changes
/// do nothing; closing the window is the quit.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The sound clips loaded at start, in load order.</summary>
    public static readonly string[] SoundPaths =
    {
        "Sound/bgm1", "Sound/bgm2-1", "Sound/bgm3", "Sound/bgm5", "Sound/break1", "Sound/break2", "Sound/button",
        "Sound/change", "Sound/drop", "Sound/fallbox", "Sound/fit", "Sound/getcoin", "Sound/getcoins", "Sound/getdiamond",
        "Sound/getitem", "Sound/hitbrick", "Sound/missile", "Sound/newplane", "Sound/notenough", "Sound/openbox",
        "Sound/payment", "Sound/popup", "Sound/sprint", "Sound/warning1", "Sound/warning2", "Sound/warning3", "Sound/rush",
        "Sound/bossdeath", "Sound/shine", "Sound/tnt", "Sound/victory", "Sound/coin", "Sound/wheel", "Sound/clock",
        "Sound/bd1", "Sound/bd2", "Sound/bd3", "Sound/bd4", "Sound/bd5", "Sound/fu1", "Sound/fu2", "Sound/fu3", "Sound/fu4",
        "Sound/fu5", "Sound/levelGrade", "Sound/bgm_1", "Sound/hit", "Sound/sfx_start_01",
    };

    /// <summary>Seconds away from a battle after which coming back pauses it.</summary>
    public const double PauseAfterAbsence = 2;

    /// <summary>
    /// These six are filled by steps of Awake and stay null until their step has run, or for good
    /// if it throws first. They are static and OnDestroy leaves them set, so they outlive the
    /// component until ResetStatics or the next Awake replaces them.
    /// </summary>
    private static CubeManager? _cubeMgr;
    private static PlayerManager? _planeMgr;
    private static BulletManagerr? _bulletMgr;
    private static GameItemMgr? _itemMgr;
    private static FsmManager? _fsmManager;
    private static SDKManager? _sdkMgr;

    /// <summary>The report-server client on the scene.</summary>
    public UrlController? urlController;

    /// <summary>Test build: the debug panel is registered and shown at start.</summary>
    public bool isTest;

    /// <summary>Run without the SDKs: no ad set-up, ads in test mode, analytics debug off.</summary>
    public bool withOutSDK;

    /// <summary>
    /// Copied into GameGlobalData once, by the "Switches" step of Awake, so it has to be set before
    /// the component wakes.
    /// </summary>
    public GameTestState testState;

    /// <summary>
    /// Filled by RunStep, from both Awake and Start.
    /// </summary>
    private readonly List<string> _steps = new();

    // Set once the first focus of an iPhone build has checked offline income.
    private bool _firstCheckOffline;

    // Whole local seconds at the last pause.
    private double _pauseTime;

    /// <summary>
    /// Callers must allow for null here and in the getters below: before Awake there is no manager,
    /// and a failed step leaves none either.
    /// </summary>
    public static CubeManager? cubeMgr => _cubeMgr;

    public static PlayerManager? planeMgr => _planeMgr;

    public static BulletManagerr? bulletMgr => _bulletMgr;

    public static GameItemMgr? itemMgr => _itemMgr;

    public static FsmManager? FsmMgr => _fsmManager;

    public static SDKManager? sdkMgr => _sdkMgr;

    /// <summary>The start-up steps run so far, by name, in order.</summary>
    public IReadOnlyList<string> Steps => _steps;

    /// <summary>The start is over: the main screen is up and the menu music plays.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>
    /// The order of the steps is a dependency chain: tables before the merge data, layers before
    /// whatever asks Layer for one, the merge board before the resume that checks offline income.
    /// Move a step only after checking what it reads.
    /// </summary>
    protected override void Awake()
    {
        RunStep("SDKManager", () => _sdkMgr = new SDKManager());
        RunStep("StartTime", () =>
        {
            // Tables that are already loaded are kept. A failed load is logged rather than thrown,
            // so the two time stamps below are still set.
            if (!GameGlobalData.TablesLoaded && !GameGlobalData.LoadTables(out string? error)) Log.Error(error ?? "tables not loaded");
            GameGlobalData.startTime = MergeUtils.GetCurrentTimeStamp();
            GameGlobalData._tempTimeMainStart = MergeUtils.GetCurrentTime();
        });
        RunStep("PlayerManager", () => _planeMgr = PlayerManager.Instance);
        RunStep("Switches", () =>
        {
            // The component's fields become global here, ahead of the later steps and of the
            // platform settings applied last in this step.
            GameGlobalData.GameTest = testState;
            GameGlobalData.IsGameTest = isTest;
            GameGlobalData.WithOutSDK = withOutSDK;
            Skyvane.Platform.PlatformSettings.Current.Apply();
        });
        RunStep("FrameRate", () =>
        {
            Time.TargetFrameRate = 60;
            Pointer.MultiTouchEnabled = false;
        });
        RunStep("Language", () => LanguageManager.Instance.Init());
        RunStep("ReportLogin", () =>
        {
            // Without a client the step ends quietly after the log entry, and the start goes on
            // with no login report.
            if (urlController == null)
            {
                Log.Error("GameManager: no report client on the scene");
                return;
            }
            urlController.Init();
            urlController.SendLogin();
        });
        RunStep("Analytics", () =>
        {
            // With withOutSDK set, the && stops before SdkUtils is asked, and debug is off.
            AnalyzeSdk.Instance.SetUmDebug(!withOutSDK && SdkUtils.GetUmDebug());
            AnalyzeSdk.Instance.Init();
        });
        RunStep("Ads", InitAds);
        RunStep("TopScreen", () => GameGlobalData.IsMatchTopScreen = false);
        RunStep("RegisterViews", RegisterViews);
        // Has to come before "SpriteMark", "MergeSystem", "FloatItems" and "BattleManagers", which
        // all use layers spawned here.
        RunStep("Layers", SpawnLayers);
        RunStep("SpriteMark", () => UIViewManager.Instance.SetSpriteMark(GameGlobalData.LAYER_SPRITE_70));
        RunStep("Audio", () => AudioManager.Instance.Init(SoundPaths));
        RunStep("InitData", () => GameDataManager.Instance.InitData());
        // Declared outside the step so that "MergeSystem" gets arrays whatever happens. If
        // BuildTargets throws, both stay empty; if only BuildGifts throws, the targets are filled
        // and the gifts stay empty.
        MergeTargetData[] targets = Array.Empty<MergeTargetData>();
        MergeGiftData[] gifts = Array.Empty<MergeGiftData>();
        RunStep("MergeData", () =>
        {
            targets = BuildTargets();
            gifts = BuildGifts();
        });
        RunStep("MergeSystem", () => InitMergeSystem(targets, gifts));
        RunStep("FloatItems", () => FloatItemMgr.Instance.Init(Layer(GameGlobalData.LAYER_SPRITE_120)));
        RunStep("BattleManagers", () =>
        {
            // Cubes and bullets share this one layer. The four managers are created in turn, so an
            // exception in one leaves it and those after it null: if BulletManagerr fails,
            // _cubeMgr is set but _itemMgr and _fsmManager are not.
            var field = Layer(GameGlobalData.LAYER_SPRITE_75);
            _cubeMgr = new CubeManager(new CommonLevelHelp(), field);
            _bulletMgr = new BulletManagerr(field);
            _itemMgr = new GameItemMgr(new GameItemHelp());
            _fsmManager = new FsmManager();
        });
        RunStep("PlaneInitPos", () => Condition.planeInitPos = new Vector3(0f, -7f, 0f));
        RunStep("CubeColorAndSceneBuffs", () =>
        {
            CubeColor.SetCubeColorChangeVale();
            GameDataHelper.Instance.SetSceneBuffs();
        });
        RunStep("TestView", () =>
        {
            // The check sits inside the step, so "TestView" appears in Steps in a normal run too.
            if (!isTest) return;
            UIViewManager.Instance.RegisterView(new TestView());
            UIViewManager.Instance.ShowView<TestView>();
        });
        RunStep("Effects", InitEff);
        RunStep("TryOut", () => TryOutProp.Instance.Init());

        // The application begins in the foreground: the same handler as a return from the background.
        RunStep("Resume", () => OnApplicationPause(false));

        // Assignment replaces whatever handler was there; OnDestroy takes this one off again.
        var loop = GameLoop.Current;
        loop.Lifecycle.CloseRequested = OnCloseRequested;
    }

    /// <summary>
    /// Shows views by type, which works only because "RegisterViews" in Awake has registered them.
    /// </summary>
    protected override void Start()
    {
        RunStep("TIMER_SPEED_UP_INT", () => ApplicationFacade.Instance.SendNotification("TIMER_SPEED_UP_INT"));
        RunStep("MainView", () => UIViewManager.Instance.ShowView<MainView>("MAIN_VIEW_INIT", null));
        RunStep("TopBannerView", () => UIViewManager.Instance.ShowView<TopBannerView>("TOP_BANNER_VIEW_INIT", null));
        RunStep("TipView", () => UIViewManager.Instance.ShowView<TipView>());
        RunStep("Bgm", () =>
        {
            AudioManager.Instance.PlayBgm("Sound/bgm2-1");
            // The music is started even with sound off and only the volume differs: 1 for both
            // channels with sound on, 0 for both with it off.
            float v = GameGlobalData.isSound ? 1f : 0f;
            AudioManager.Instance.SetAllVolume(v, v);
        });
        RunStep("WaitGuide", () => WaitGuideManager.Instance.Init());
        // Reached even when a step above failed, since RunStep swallows the exception. True
        // therefore means that the steps were tried, not that each succeeded.
        IsStarted = true;
    }

    protected override void Update()
    {
        // Null when "BattleManagers" failed before creating it; the frame then goes on without
        // state machines. Both the scaled and the unscaled frame time are handed over.
        _fsmManager?.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        if (Pointer.GetMouseButtonDown(0)) WaitGuideManager.Instance.Reset();
    }

    protected override void OnDestroy()
    {
        // The loop may already be gone when the scene is torn down, hence CurrentOrNull. Delegates
        // are equal when target and method match, so a handler set by another GameManager is left
        // in place.
        var loop = GameLoop.CurrentOrNull;
        if (loop != null && loop.Lifecycle.CloseRequested == OnCloseRequested) loop.Lifecycle.CloseRequested = null;
    }

    /// <summary>
    /// Awake also calls this directly with false, so the return path must work with no pause before
    /// it, while _pauseTime is still 0.
    /// </summary>
    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            SaveGame();
            // Stamped after the save, so the time spent saving does not count as absence.
            _pauseTime = GameUtils.GetCurrentTime();
            return;
        }
        ApplicationFacade.Instance.SendNotification("MAIN_LOGIN_Background");
        if (!GameGlobalData.inGame)
        {
            // On a return one of the two clocks is zeroed and the other set to now: here the main
            // screen's runs, further down the battle's.
            GameGlobalData._tempTimeGameStart = 0;
            GameGlobalData._tempTimeMainStart = MergeUtils.GetCurrentTime();
            CheckOfflineEarning();
            return;
        }
        GameGlobalData._tempTimeMainStart = 0;
        GameGlobalData._tempTimeGameStart = MergeUtils.GetCurrentTime();
        // Strictly greater, and the stamps are whole seconds: left at 100 and back at 102 gives 2
        // and the battle goes on, back at 103 gives 3 and it pauses. While isCanPause is false the
        // length of the absence does not matter.
        if (GameGlobalData.isCanPause && GameUtils.GetCurrentTime() - _pauseTime > PauseAfterAbsence)
            ApplicationFacade.Instance.SendNotification("GAME_PAUSE");
    }

    protected override void OnApplicationFocus(bool focus)
    {
        // Only an iPhone build treats focus as a return; elsewhere the return is the resume.
        if (!focus || !OperatingSystem.IsIOS()) return;
        // Later focus gains send only the notification. The flag is set after the check, so a
        // check that throws is tried again at the next focus.
        if (!_firstCheckOffline)
        {
            CheckOfflineEarning();
            _firstCheckOffline = true;
        }
        ApplicationFacade.Instance.SendNotification("MAIN_LOGIN_Background");
    }

    protected override void OnApplicationQuit() => SaveGame();

    /// <summary>The save point of a pause and of the quit.</summary>
    public void SaveGame()
    {
        // Saving comes first, so an exception in the analytics calls cannot keep the save from
        // being made.
        GameDataManager.Instance.SaveData();
        AnalyzeManager.Instance.UploadMainTime();
        AnalyzeManager.Instance.UploadBattleTime();
        if (GameGlobalData.IsFirstExit) AnalyzeManager.Instance.FirstExitGame(GameGlobalData.unlockID);
    }

    /// <summary>Once the tutorial is over, checks offline income 0.2 s later and shows it when due.</summary>
    public void CheckOfflineEarning()
    {
        // -1 marks the finished tutorial; any other index, 0 included, skips the check.
        if (GameGlobalData.NewPlayerGuideIndex != -1) return;
        // The merge system is looked up when the timer fires, not when it is registered. It gets
        // OnOfflineEarning as the callback that opens the view.
        Timer.Register(0.2f, () => MergeSystem.Instance.CheckOfflineEarning(OnOfflineEarning), autoDestroyOwner: this);
    }

    /// <summary>The host's server time in Unix seconds; text that is not a number changes nothing.</summary>
    public void GetServerTimeCallback(string? text)
    {
        // Null and empty text are ignored without a warning, unlike malformed text. The parse goes
        // to a local first, so a failure cannot overwrite serverTime with 0, and the invariant
        // culture keeps "." as the decimal point on any system language.
        if (string.IsNullOrEmpty(text)) return;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double time)) GameGlobalData.serverTime = time;
        else Log.Warning($"GetServerTimeCallback: not a number: {LogText.Quote(text)}");
    }

    /// <summary>The ad network's start report: only a successful start makes the ads ready.</summary>
    internal static void OnAdInit(bool success, string? message)
    {
        // Handed to the ad manager by InitAds. A failure reported after a success turns the flag
        // off again.
        GameGlobalData.InitAd = success;
        if (!success) Log.Warning($"Ad network did not start: {message}");
    }

    /// <summary>Forgets the managers of an ended run (tests).</summary>
    internal static void ResetStatics()
    {
        // Clears only these fields; the singletons reached through Instance keep their state.
        _cubeMgr = null;
        _planeMgr = null;
        _bulletMgr = null;
        _itemMgr = null;
        _fsmManager = null;
        _sdkMgr = null;
    }

    private static void OnOfflineEarning(int seconds) => UIViewManager.Instance.ShowView<OfflineView>("OFFLINE_VIEW_INIT", seconds);

    /// <summary>
    /// Left as an instance method on purpose of identity: the delegate's target is this component,
    /// which is what the comparison in OnDestroy tells apart.
    /// </summary>
    private void OnCloseRequested() => GameLoop.Current.Quit();

    private void RunStep(string name, Action step)
    {
        // Noted before the step runs, so a step that throws is listed as well.
        _steps.Add(name);
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Start-up step " + name);
        }
    }

    /// <summary>
    /// Useful only for keys that SpawnLayers has spawned, and only after the "Layers" step.
    /// </summary>
    private static Transform? Layer(int key) => UIViewManager.Instance.GetLayerTran(key);

    private void InitAds()
    {
        var ads = AdManager.Instance;
        // With withOutSDK set this gives isDebug false and isTest true without asking SdkUtils,
        // and the method ends at the return below. Otherwise SdkUtils decides both.
        ads.isDebug = !withOutSDK && SdkUtils.GetAdDebug();
        ads.isTest = withOutSDK || SdkUtils.GetAdTest();
        // In test mode no network is created, so OnAdInit is not called from here and
        // GameGlobalData.InitAd keeps its value.
        if (ads.isTest) return;
        ads.InitSdk(GameGlobalData.AD_APPKEY, GameGlobalData.AD_SECRET, GameGlobalData.AD_CHANNEL, GameGlobalData.AD_UMENKEY);
        ads.InitVideo<AdVideoAction>(new[] { GameGlobalData.AD_VEDIO, GameGlobalData.AD_VEDIO2 });
        ads.CreateSDK(AdManager.TYPE_IRON_SOURCE, OnAdInit);
    }

    private static void RegisterViews()
    {
        // A view shown through ShowView from this class needs its entry here; TestView is the
        // exception, registered by its own step when isTest is set.
        var views = UIViewManager.Instance;
        views.RegisterView(new TopBannerView());
        views.RegisterView(new MainView());
        views.RegisterView(new ShopView());
        views.RegisterView(new OfflineView());
        views.RegisterView(new NewPlaneView());
        views.RegisterView(new SkeletalAnimView());
        views.RegisterView(new TipView());
        views.RegisterView(new SpeedUpView());
        views.RegisterView(new SupplyCrateView());
        views.RegisterView(new BackgroundView());
        views.RegisterView(new ContinueView());
        views.RegisterView(new ResultView());
        views.RegisterView(new GoldExchangeView());
        views.RegisterView(new AirdropView());
        views.RegisterView(new AirdropObj());
        views.RegisterView(new BattleView());
        views.RegisterView(new SelectView());
        views.RegisterView(new BattleGoldView());
        views.RegisterView(new PlaneUpView());
        views.RegisterView(new NewPlayerGuideView());
        views.RegisterView(new PauseView());
        views.RegisterView(new SignInView());
        views.RegisterView(new SettingView());
        views.RegisterView(new LuckDrawView());
        views.RegisterView(new VipView());
        views.RegisterView(new SceneView());
        views.RegisterView(new RewardTipView());
        views.RegisterView(new BattleEndlessView());
        views.RegisterView(new GradeView());
        views.RegisterView(new AutoMergeView());
        views.RegisterView(new VenomBattleView());
        views.RegisterView(new VenomWeaponView());
        views.RegisterView(new VenomTryOutView());
        views.RegisterView(new GetWeaponView());
        views.RegisterView(new GuidelineView());
        views.RegisterView(new DailyTaskView());
        views.RegisterView(new WaitGuideView());
        views.RegisterView(new VirusMapView());
        views.RegisterView(new MapRewardView());
        views.RegisterView(new BattleReadyView());
    }

    private static void SpawnLayers()
    {
        var views = UIViewManager.Instance;
        // The numbers double as lookup keys: a layer asked for through Layer must stand in one of
        // these two lists, and in the one of the right type.
        int[] uiLayers =
        {
            GameGlobalData.LAYER_UI_20, GameGlobalData.LAYER_UI_50, GameGlobalData.LAYER_UI_60, GameGlobalData.LAYER_UI_80,
            GameGlobalData.LAYER_UI_90, GameGlobalData.LAYER_UI_100, GameGlobalData.LAYER_UI_110, GameGlobalData.LAYER_UI_130,
        };
        int[] spriteLayers =
        {
            GameGlobalData.LAYER_SPRITE_70, GameGlobalData.LAYER_SPRITE_75, GameGlobalData.LAYER_SPRITE_85, GameGlobalData.LAYER_SPRITE_120,
        };
        foreach (int key in uiLayers) views.SpawnLayer(key, key, UIViewManager.Type.UI);
        foreach (int key in spriteLayers) views.SpawnLayer(key, key, UIViewManager.Type.Sprite);
    }

    private static MergeTargetData[] BuildTargets()
    {
        var rows = GameGlobalData.mergeTargetJson;
        // One entry per table row in the same order, so no rows give an empty array. Missing texts
        // become "" for the prefab and "0" for the amounts, which keeps nulls out of the merge
        // board.
        var targets = new MergeTargetData[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            targets[i] = new MergeTargetData
            {
                id = row.ID,
                mergeID = row.MergeID,
                prefabeName = row.PrefabeName ?? "",
                earning = row.Earning ?? "0",
                goldCost = row.GoldCost ?? "0",
                earningDistance = (float)row.EarningDistance,
                diamondCost = (float)row.DiamondCost,
                autoBagMinLevel = row.AutoBagMinLevel,
                battleMinLevel = row.BattleMinLevel,
            };
        }
        return targets;
    }

    private static MergeGiftData[] BuildGifts()
    {
        var rows = GameGlobalData.mergeGiftJson;
        // Same row order as the table; a missing prefab name becomes "".
        var gifts = new MergeGiftData[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            gifts[i] = new MergeGiftData { id = row.ID, waitTime = row.WaitTime, childID = row.ChildID, prefabeName = row.PrefabeName ?? "" };
        }
        return gifts;
    }

    private static void InitMergeSystem(MergeTargetData[] targets, MergeGiftData[] gifts)
    {
        // The rule and the event are set before the board is filled, and Start comes once places,
        // gifts and offline settings are in.
        var board = MergeSystem.Instance;
        float half = UIViewManager.Instance.screenHeightHalf;
        board.SetMergeRule(new GameMergeRule());
        board.SetMergeEvent(new MergeEvent
        {
            onTargetChangeComplete = static () => ApplicationFacade.Instance.SendNotification("TOP_BANNER_UPDATE_SECOND_GOLD"),
        });
        board.InitEarningTip(Layer(GameGlobalData.LAYER_UI_80));
        board.Init(Layer(GameGlobalData.LAYER_SPRITE_70), targets);
        // Vertical values scale with half the screen height, relative to 9.6: at 9.6 inttY is
        // -1.64 and columnOffset 2.05, at 12 they are -2.05 and 2.5625. The horizontal values
        // initX and rowOffest stay fixed whatever the screen.
        board.InitPlaceAndTarget(new MergePlaceSetting
        {
            maxCount = 12,
            initX = -4.08f,
            inttY = half * -1.64f / 9.6f,
            rowOffest = 2.66f,
            columnOffset = half * 2.05f / 9.6f,
        });
        board.InitGift(gifts, new PlaneMGiftHelper());
        board.InitOffline(new OfflineSetting());
        board.Start();
        // A speed-up that still has time left is put back on the board; at zero the board keeps
        // its own rate.
        if (GameGlobalData.speedupTime > 0) board.SetEarningTime(GameGlobalData.speedUpRate);
    }

    private static void InitEff()
    {
        var effects = EffectManager.Instance;
        // The number is the key an effect is registered under, so it has to stay in step with the
        // code that asks for effects by number.
        effects.AddEffAction(1, new BombEffect());
        effects.AddEffAction(2, new HitMainEffect());
        effects.AddEffAction(3, new HitWeaponFireEffect());
        effects.AddEffAction(4, new HitWeaponLaserEffect());
        effects.AddEffAction(5, new HitWeaponRocketEffect());
        effects.AddEffAction(6, new HitWeaponThunderEffect());
        effects.AddEffAction(7, new BossBombEffect());
        effects.AddEffAction(8, new ThroughEffect());
    }
}
