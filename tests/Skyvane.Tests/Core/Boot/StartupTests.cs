/*
 * Boots the game to its main screen and checks the result of the start-up: the order of its steps,
 * the notifications it sends, and the views, layers, managers, pools and settings it leaves
 * behind. GameManager.Steps records step names as they run, and ExpectedSteps is the list they are
 * compared with. Whatever should influence the boot, such as preferences, scene switches,
 * recorders or a layer made too early, has to be in place before TestBoot.ToMainScreen is called.
 * The tests read the results from static managers, which the session resets between cases.
 */
using Mossgrove;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;
using Skyvane.Screens.Battle;

namespace Skyvane.Tests.Core.Boot;

[Collection(GameCollection.Name)]
public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// Compared name by name and in order, so adding, removing or moving a start-up step means
    /// changing this list. A step that fails still leaves its name, as the test with the failing
    /// layer step shows.
    /// </summary>
    private static readonly string[] ExpectedSteps =
    {
        // When the root object wakes: steps 1 to 24, then the first resume of the application.
        "SDKManager", "StartTime", "PlayerManager", "Switches", "FrameRate", "Language", "ReportLogin", "Analytics", "Ads",
        "TopScreen", "RegisterViews", "Layers", "SpriteMark", "Audio", "InitData", "MergeData", "MergeSystem", "FloatItems",
        "BattleManagers", "PlaneInitPos", "CubeColorAndSceneBuffs", "TestView", "Effects", "TryOut", "Resume",
        // When it starts: steps 25 to 30.
        "TIMER_SPEED_UP_INT", "MainView", "TopBannerView", "TipView", "Bgm", "WaitGuide",
    };

    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void Boot_RunsTheStartUpStepsInOrder_AndSendsTheStartNotificationsAfterThem()
    {
        // Listening begins before the boot because these notifications are sent while it runs.
        var recorder = NotificationRecorder.Listen("MAIN_LOGIN_Background", "TIMER_SPEED_UP_INT", "MAIN_VIEW_INIT", "MAIN_LOGIN",
            "PLANE_GIFT_AIRDROP_INIT", "TOP_BANNER_VIEW_INIT");
        // Stays -1 if the notification never arrives, so the later comparison with 12 fails
        // instead of passing by accident.
        int layersAtFirstStartNotification = -1;
        recorder.OnReceive = n =>
        {
            // The count is taken at the moment of delivery, because a count made after the boot
            // could not show that the layers came first.
            if (n.Name == "TIMER_SPEED_UP_INT") layersAtFirstStartNotification = UIViewManager.Instance.Layers.Count;
        };
        using var capture = Log.Capture();

        var manager = TestBoot.ToMainScreen(_session);

        Assert.Equal(ExpectedSteps, manager.Steps);
        // The main screen's first show starts play before the banner comes up; the login's own airdrop send is
        // delivered inside the login's command, so it reaches listeners first.
        Assert.Equal(new[]
        {
            "MAIN_LOGIN_Background", "TIMER_SPEED_UP_INT", "MAIN_VIEW_INIT", "PLANE_GIFT_AIRDROP_INIT", "MAIN_LOGIN", "TOP_BANNER_VIEW_INIT",
        }, recorder.Names);
        Assert.All(recorder.Received, r => Assert.Null(r.Body));
        // Eight canvas layers and four sprite layers, the keys listed in the layer test below,
        // make 12.
        Assert.Equal(12, layersAtFirstStartNotification);
        // A failing step is logged with this prefix and does not stop the boot, so the log has to
        // be checked as well as the list.
        Assert.DoesNotContain(capture.Entries, e => e.Message.StartsWith("Start-up step", StringComparison.Ordinal));
        Assert.Equal(MainScene.Name, _session.Loop.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Boot_LeavesTheApplicationBuilt()
    {
        TestBoot.ToMainScreen(_session);
        var views = UIViewManager.Instance;

        Assert.Equal(40, views.Views.Count);
        Assert.True(views.GetView<MainView>()!.IsShow);
        Assert.True(views.GetView<TopBannerView>()!.IsShow);
        Assert.True(views.GetView<TipView>()!.IsShow);
        // The pause view is registered but hidden, while the debug view asked for next is not
        // there at all in an ordinary build.
        Assert.False(views.GetView<PauseView>()!.IsShow);
        Assert.Null(views.GetView<TestView>());

        Assert.Equal(48, AudioManager.Instance.ClipPaths.Count);
        Assert.Equal("Sound/bgm2-1", AudioManager.Instance.CurrentBgm);
        Assert.Equal(1f, AudioManager.Instance.VolumeBgm);

        Assert.NotNull(GameManager.cubeMgr);
        Assert.NotNull(GameManager.bulletMgr);
        Assert.NotNull(GameManager.itemMgr);
        Assert.NotNull(GameManager.FsmMgr);
        Assert.Same(PlayerManager.Instance, GameManager.planeMgr);
        Assert.IsType<CommonLevelHelp>(GameManager.cubeMgr!.GetLevelHelp<ILevelHelp>());
        Assert.NotNull(GameObject.Find("CallbackHandler"));
        Assert.NotNull(GameObject.Find("CubeManagerComponent"));
        Assert.Equal(new Microsoft.Xna.Framework.Vector3(0f, -7f, 0f), Condition.planeInitPos);

        // Effect actions are registered under the keys 1 to 8, and a key outside that range gives
        // null instead of throwing.
        for (uint key = 1; key <= 8; key++) Assert.NotNull(EffectManager.Instance.GetEffAction(key));
        Assert.Null(EffectManager.Instance.GetEffAction(9));
        // Both names must refer to one object, not to equal copies.
        Assert.Same(GameGlobalData.WeaponConfig, TryOutProp.Instance.weaponDatas);
        Assert.True(MergeSystem.Instance.IsStarted);
        Assert.Equal(GameGlobalData.mergeTargetJson.Length, MergeSystem.Instance.datas.Length);
        Assert.Equal(12, MergeSystem.Instance.placeMgr.setting.maxCount);
        // The two 9.6 factors cancel out, which leaves -1.64, compared to four decimals.
        Assert.Equal(9.6f * -1.64f / 9.6f, MergeSystem.Instance.placeMgr.setting.inttY, 4);
        Assert.NotNull(MergeSystem.Instance.giftMgr.GetHelper<PlaneMGiftHelper>());
        Assert.True(WaitGuideManager.Instance.IsStarted);
        Assert.NotNull(BehviourObjectPoolMgr.Instance.GetPool<FloatGold>());
        Assert.NotNull(BehviourObjectPoolMgr.Instance.GetPool<TimeItem>());
        Assert.NotNull(BehviourObjectPoolMgr.Instance.GetPool<BombAllBullet>());
        Assert.True(GameGlobalData.TablesLoaded);
        Assert.True(AnalyzeSdk.Instance.IsInit);
        Assert.Equal(60, _session.Loop.Time.TargetFrameRate);
    }

    [Fact]
    public void Layers_AreCanvasesOverTheMainCanvasAndWorldParentsAtTheirDepth()
    {
        TestBoot.ToMainScreen(_session);
        var views = UIViewManager.Instance;
        var mainCanvas = GameObject.Find("MainCanvas")!.Transform;

        // Interface layers hang under the main canvas and carry their key as sorting order, which
        // applies because they override the sorting of their parent.
        foreach (int key in new[] { 20, 50, 60, 80, 90, 100, 110, 130 })
        {
            var tran = views.GetLayerTran(key)!;
            var canvas = tran.GameObject.GetComponent<Canvas>()!;
            Assert.Equal("LayerUI_" + key, tran.GameObject.Name);
            Assert.Same(mainCanvas, tran.Parent);
            Assert.True(canvas.OverrideSorting);
            Assert.Equal(key, canvas.SortingOrder);
            Assert.Equal(key, views.Layers[key].Layer);
        }
        // Sprite layers have no canvas; their key is their depth on the z axis instead.
        foreach (int key in new[] { 70, 75, 85, 120 })
        {
            var tran = views.GetLayerTran(key)!;
            Assert.Equal("LayerUI_" + key, tran.GameObject.Name);
            Assert.Equal((float)key, tran.Position.Z);
            Assert.Null(tran.GameObject.GetComponent<Canvas>());
        }
        var mark = views.SpriteMark!;
        Assert.Equal("SrpiteMark", mark.Name);
        Assert.Same(views.GetLayerTran(70), mark.Transform.Parent);
        Assert.False(mark.ActiveSelf);
        // The mark belongs to layer 70 but draws at order 90, so its sorting order does not simply
        // follow its parent's key.
        Assert.Equal(90, mark.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(9.6f, views.mainCamera!.OrthographicSize, 4);
        Assert.Equal(9.6f, views.screenHeightHalf, 4);
        // Half the width follows from half the height on a 9:16 screen: 9.6 * 9 / 16 = 5.4.
        Assert.Equal(5.4f, views.screenWideHalf, 4);
        Assert.NotNull(views.pointLight);
    }

    [Fact]
    public void TestBuild_ShowsTheDebugPanelFromTheStart()
    {
        // The switches travel with the boot, since the debug view is created or skipped during
        // start-up.
        TestBoot.ToMainScreen(_session, new MainSceneSwitches { IsTest = true, TestState = GameTestState.Record });

        Assert.True(UIViewManager.Instance.GetView<TestView>()!.IsShow);
        Assert.True(GameGlobalData.IsGameTest);
        Assert.Equal(GameTestState.Record, GameGlobalData.GameTest);
    }

    /// <summary>
    /// One switch drives several settings in opposite directions: without SDKs, ad test mode is on
    /// while the debug flags of ads and analytics are off.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void WithoutSdks_AdsAreInTestModeAndAnalyticsDebugIsOff(bool withOutSdk, bool adsInTestMode, bool analyticsDebug)
    {
        TestBoot.ToMainScreen(_session, new MainSceneSwitches { WithOutSDK = withOutSdk });

        Assert.Equal(withOutSdk, GameGlobalData.WithOutSDK);
        Assert.Equal(adsInTestMode, AdManager.Instance.isTest);
        Assert.Equal(!withOutSdk, AdManager.Instance.isDebug);
        Assert.Equal(analyticsDebug, AnalyzeSdk.Instance.IsDebugUm);
        // Outside test mode both video units share one action and the IronSource adapter is asked for.
        Assert.Equal(!adsInTestMode, AdManager.Instance.HasAction(GameGlobalData.AD_VEDIO));
        Assert.Equal(!adsInTestMode, AdManager.Instance.HasAction(GameGlobalData.AD_VEDIO2));
        // In test mode no adapter is chosen, which shows as -1.
        Assert.Equal(adsInTestMode ? -1 : AdManager.TYPE_IRON_SOURCE, AdManager.Instance.AdapterType);
    }

    [Fact]
    public void AStepThatFails_IsLoggedWithItsName_AndTheStartGoesOn()
    {
        // A layer made before the start-up makes the layer step fail on its duplicate key.
        UIViewManager.Instance.SpawnLayer(20, 20, UIViewManager.Type.UI);
        using var capture = Log.Capture();

        var manager = TestBoot.ToMainScreen(_session);

        // The failing step still appears in the list, so the list tells which steps were reached,
        // not which succeeded.
        Assert.Equal(ExpectedSteps, manager.Steps);
        Assert.Contains(capture.Entries, e => e.Message.Contains("Start-up step Layers", StringComparison.Ordinal)
            && e.Message.Contains("UILayer name is exist20", StringComparison.Ordinal));
        // The layers after the failing one were never made, so the main screen has nowhere to stand.
        Assert.Contains("GetLayerTran Key is not contains:50", capture.Errors);
        // The damage spreads to what depends on the missing layers, here the main view that needs
        // layer 50, while the music, a later and independent step, still starts.
        Assert.False(UIViewManager.Instance.GetView<MainView>()!.IsShow);
        Assert.Equal("Sound/bgm2-1", AudioManager.Instance.CurrentBgm);
    }

    [Fact]
    public void SpeedUpStock_SetsTheBoardsEarningTime_OnlyWhenThereIsOne()
    {
        // Both values are stored before the boot, which reads them. The rate of 2 differs from the
        // normal 1, so the assertion shows that the stored value was applied.
        GamePrefsHelper.Instance.SetSpeedUpTime(120);
        GamePrefsHelper.Instance.SetSpeedUpRate(2f);

        TestBoot.ToMainScreen(_session);

        Assert.Equal(2f, MergeSystem.Instance.earningSpeedRate);
    }

    /// <summary>
    /// The counterpart of the test above: with nothing stored the rate stays 1.
    /// </summary>
    [Fact]
    public void NoSpeedUpStock_KeepsTheNormalEarningTime()
    {
        TestBoot.ToMainScreen(_session);

        Assert.Equal(1f, MergeSystem.Instance.earningSpeedRate);
    }
}
