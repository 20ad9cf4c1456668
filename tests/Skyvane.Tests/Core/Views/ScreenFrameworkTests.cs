/*
 * Steps a whole game loop by hand to check how screens are placed, scaled in, hidden, kept clear
 * of a notch and shaken with their layer. The constructor registers the resources, builds the main
 * scene and adds the debug panel before a test runs, and Dispose ends the session. Time moves only
 * through Step and StepFrames, so a frame count picks the moment of an animation that is checked.
 * The screen manager and GameGlobalData are reached through statics, so the class sits in the
 * shared game collection and starts from GameTestReset.Fresh.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Input;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;
using Skyvane.Screens.Battle;

namespace Skyvane.Tests.Core.Views;

/// <summary>Every screen in its layer with its layout, the scale-in, the notch insets and the layer shake.</summary>
[Collection(GameCollection.Name)]
public sealed class ScreenFrameworkTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the loop already exists when the
    /// resources are registered on it.
    /// </summary>
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public ScreenFrameworkTests()
    {
        GameResources.Register(_session.Loop.Resources);
        MainScene.Build(new MainSceneSwitches());
        // The scene is built with default switches and the debug panel is registered by hand,
        // which has to wait until the scene has made the manager and its other screens.
        UIViewManager.Instance.RegisterView(new TestView());
    }

    public void Dispose() => _session.Dispose();

    private static UIViewManager Views => UIViewManager.Instance;

    /// <summary>
    /// Each row gives the registered name, the layout path, the layer key, whether the screen
    /// scales in and the depth of its root. The depth is compared exactly, so a changed z in a
    /// layout call shows up here.
    /// </summary>
    [Theory]
    [InlineData("BackgroundView", "UI/BackgroundView/ui_backgroundview", 20, false, 0f)]
    [InlineData("BattleView", "UI/BattleView/ui_battleview", 100, false, 0f)]
    [InlineData("BattleGoldView", "UI/BattleView/ui_battlegoldview", 90, false, 0f)]
    [InlineData("PauseView", "UI/ui_pauseview", 130, false, -16f)]
    [InlineData("BattleEndlessView", "UI/BattleView/ui_battleendless", 90, false, 0f)]
    [InlineData("VenomBattleView", "VenomUI/ui_venom_battleview", 90, false, -16f)]
    public void TheBattleScreens_AreBuiltFromTheirOwnLayoutsInTheirLayers(string screen, string path, int layer, bool scaleIn, float z)
    {
        var view = Views.Views[screen];

        // OnShow is called on the screen itself, so the manager's own show path plays no part in
        // this check.
        view.OnShow(null);
        _session.Loop.StepFrames(30);

        var root = view.Root!;
        Assert.True(view.IsShow);
        Assert.Same(Views.GetLayerTran(layer), root.Transform.Parent);
        // The root is named after the last path segment: "UI/ui_pauseview" must give
        // "ui_pauseview(Clone)". A path without a slash would be used whole, because LastIndexOf
        // then returns -1 and the slice starts at 0.
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..] + "(Clone)", root.Name);
        Assert.Equal(scaleIn, view.IsNeedShowAnim);
        Assert.Equal(z, root.Transform.LocalPosition.Z);
        Assert.DoesNotContain(root.GetComponentsInChildren<Text>(), t => t.Content == screen);
    }

    [Theory]
    [InlineData(nameof(ShopView))]
    [InlineData(nameof(SelectView))]
    [InlineData("SignInView")]
    public void TheCloseControl_AnswersARealTouch(string screen)
    {
        var pointer = new ScriptedPointer();
        _session.Loop.Input.Source = pointer;
        var view = Views.Views[screen];
        view.OnShow(null);
        // The button's position is taken from its world corners, so the frames have to pass first;
        // during a scale-in the corners would still be moving.
        _session.Loop.StepFrames(30);
        var close = (RectTransform)view.Root!.Transform.FindDeep("btn_close")!;

        // The loop steps between press and release, so the touch is seen going down before it goes
        // up.
        pointer.Press(ScreenPoint(close));
        _session.Loop.StepFrames(2);
        pointer.Release();
        _session.Loop.StepFrames(2);

        Assert.False(view.IsShow);
    }

    /// <summary>
    /// Follows one scale-in at three moments: straight after the show, after 12 frames and after
    /// 26. The body 5 must arrive only at the last of them.
    /// </summary>
    [Fact]
    public void AnAnimatedScreen_ScalesInWhileItsDimStaysStill_ThenSendsItsNotification()
    {
        var recorder = NotificationRecorder.Listen("SHOP_VIEW_INIT");
        var view = Views.GetView<ShopView>()!;

        Views.ShowViewCallBack<ShopView>("SHOP_VIEW_INIT", 5);
        var root = view.Root!.Transform;
        var layer = Views.GetLayerTran(GameGlobalData.LAYER_UI_100)!;
        // During the scale-in the dim hangs under the layer, not under the root, so the root's
        // zero scale does not shrink it.
        var dim = layer.Find(UIView.DimBackgroundName)!;

        Assert.Equal(Vector3.Zero, root.LocalScale);
        Assert.Equal(0, dim.GetSiblingIndex());
        Assert.Empty(recorder.Received);

        _session.Loop.StepFrames(12);
        // The upper bound lies above 1, so a curve that overshoots its end value still passes.
        Assert.InRange(root.LocalScale.X, 0.2f, 1.2f);
        Assert.Same(layer, dim.Parent);
        Assert.Empty(recorder.Received);

        _session.Loop.StepFrames(14);
        Assert.Equal(Vector3.One, root.LocalScale);
        // Once the scale is exactly one the dim has moved under the root as its first child, and
        // the notification goes out in the same stretch.
        Assert.Same(root, dim.Parent);
        Assert.Equal(0, dim.GetSiblingIndex());
        Assert.Equal(new[] { ("SHOP_VIEW_INIT", (object?)5) }, recorder.Received);
    }

    [Fact]
    public void HidingDuringTheScaleIn_TakesTheDimAlong_AndTheNextShowScalesInAgain()
    {
        var recorder = NotificationRecorder.Listen("SHOP_VIEW_INIT");
        var view = Views.GetView<ShopView>()!;
        Views.ShowViewCallBack<ShopView>("SHOP_VIEW_INIT", 1);
        // Five frames are well inside the scale-in, which the test above finds unfinished after
        // 12.
        _session.Loop.StepFrames(5);
        var root = view.Root!.Transform;

        Views.HideView<ShopView>();

        // Hiding completes the show instead of dropping it: the root is left at full scale, the
        // dim goes under it, and the pending notification is sent although the screen closes.
        Assert.False(root.GameObject.ActiveSelf);
        Assert.Same(root, root.Find(UIView.DimBackgroundName)?.Parent);
        Assert.Null(Views.GetLayerTran(GameGlobalData.LAYER_UI_100)!.Find(UIView.DimBackgroundName));
        Assert.Equal(Vector3.One, root.LocalScale);
        Assert.Equal(1, recorder.Count("SHOP_VIEW_INIT"));

        // This show names no notification, so the count has to stay at 1 while the scale-in starts
        // from zero again.
        Views.ShowView<ShopView>();
        Assert.Equal(Vector3.Zero, root.LocalScale);
        _session.Loop.StepFrames(30);
        Assert.Equal(Vector3.One, root.LocalScale);
        Assert.Equal(1, recorder.Count("SHOP_VIEW_INIT"));
    }

    [Fact]
    public void ShowingAShownAnimatedScreen_DoesNotRestartItsScaleIn()
    {
        var view = Views.GetView<ShopView>()!;
        Views.ShowView<ShopView>();
        _session.Loop.StepFrames(18);
        float midway = view.Root!.Transform.LocalScale.X;

        // No frame passes between this call and the comparison. A restart would put the scale back
        // to zero at once and fail the equality.
        Views.ShowView<ShopView>();

        Assert.Equal(midway, view.Root.Transform.LocalScale.X);
        // Rules out a hollow pass in which both readings are equal only because the scale had not
        // started to grow.
        Assert.True(midway > 0.5f);
    }

    [Fact]
    public void OnANotchedScreen_TheRootAndItsDimKeepClearOfTheNotch()
    {
        // Set before the first show, since the insets are checked on the root which that show
        // builds.
        GameGlobalData.IsMatchTopScreen = true;
        var view = Views.GetView<OfflineView>()!;

        Views.ShowView<OfflineView>();
        _session.Loop.StepFrames(30);

        var root = view.Root!.RectTransform!;
        // The bottom edge moves up by 14 and the top edge down by 64, so the offsets take 78 units
        // off the height while the width is untouched.
        Assert.Equal(new Vector2(0f, 14f), root.OffsetMin);
        Assert.Equal(new Vector2(0f, -64f), root.OffsetMax);
        var dim = (RectTransform)root.Find(UIView.DimBackgroundName)!;
        // The dim is a child of the inset root, so its own offsets must outgrow those insets: more
        // than 263 at the top against 64, and more than 213 at the bottom against 14.
        Assert.True(dim.OffsetMax.Y > 200f + 63f);
        Assert.True(dim.OffsetMin.Y < -200f - 13f);
    }

    /// <summary>
    /// Relies on the notch flag being off after the session reset. The offsets are read without
    /// stepping a frame, so they must be right as soon as the show returns.
    /// </summary>
    [Fact]
    public void WithoutANotch_TheRootFillsItsLayer()
    {
        Views.ShowView<OfflineView>();

        var root = Views.GetView<OfflineView>()!.Root!.RectTransform!;
        Assert.Equal(Vector2.Zero, root.OffsetMin);
        Assert.Equal(Vector2.Zero, root.OffsetMax);
    }

    [Fact]
    public void ALayerShake_MovesTheLayerAndLeavesItAtRest()
    {
        var layer = Views.GetLayerTran(GameGlobalData.LAYER_UI_20)!;
        bool moved = false;

        Views.LayerShake(GameGlobalData.LAYER_UI_20, 0.15f, new Vector3(0.3f, 0.3f, 0f), 10, 45f, false);
        for (int i = 0; i < 6; i++)
        {
            _session.Loop.Step(1f / 60f);
            // Collected over six frames because a single frame could happen to find the layer at
            // its resting place.
            moved |= layer.LocalPosition != Vector3.Zero;
        }
        _session.Loop.StepFrames(10);

        Assert.True(moved);
        Assert.Equal(Vector3.Zero, layer.LocalPosition);
    }

    [Fact]
    public void KillShakesKeptAhead_OverlapWithoutMakingATween_AndLeaveTheLayerAtRest()
    {
        var layer = Views.GetLayerTran(GameGlobalData.LAYER_UI_20)!;
        // Four shakes are reserved with the same settings as the four calls below. Keep the count
        // and the settings in step with the loop, or a call may have to allocate.
        Views.ReserveLayerShakes(GameGlobalData.LAYER_UI_20, 0.15f, 10, 45f, fadeOut: false, count: 4);
        var strength = new Vector3(0.3f, 0.3f, 0f);
        bool moved = false;
        long bytes = 0;

        for (int i = 0; i < 4; i++)
        {
            // Only the call itself is measured; what the loop allocates while stepping falls
            // outside the two readings.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Views.LayerShake(GameGlobalData.LAYER_UI_20, 0.15f, strength, 10, 45f, false);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            _session.Loop.Step(1f / 60f);
            moved |= layer.LocalPosition != Vector3.Zero;
        }
        _session.Loop.StepFrames(12);

        Assert.True(moved);
        Assert.Equal(Vector3.Zero, layer.LocalPosition);
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void TheSecondLayerShake_PutsTheLayerBackAndCallsBackOnce()
    {
        var layer = Views.GetLayerTran(GameGlobalData.LAYER_UI_20)!;
        int calls = 0;

        // This overload also takes a callback. It must not have run after 8 frames and must have
        // run exactly once after 28, so both an early and a repeated call fail.
        Views.LayerShake(GameGlobalData.LAYER_UI_20, 0.3f, new Vector3(0.4f, 0.4f, 0f), 10, 45f, true, true, () => calls++);
        _session.Loop.StepFrames(8);
        Assert.Equal(0, calls);
        _session.Loop.StepFrames(20);

        Assert.Equal(1, calls);
        Assert.Equal(Vector3.Zero, layer.LocalPosition);
    }

    // The runtime drops the names it built for a class at a collection; finding a screen by its class must not build
    // them again, as a battle looks its screens up while it plays.
    [Fact]
    public void FindingAScreenByItsClass_AfterACollection_AllocatesNothing()
    {
        // A first lookup outside the measured part gets one-time work out of the way.
        Assert.NotNull(Views.GetView<VenomBattleView>());
        Assert.NotNull(Views.GetView<PauseView>());
        // The second collection also takes what the finalizers of the first one released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var battle = Views.GetView<VenomBattleView>();
        var pause = Views.GetView<PauseView>();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // The counter is read before the assertions, so their own allocations are not counted.
        Assert.Equal(0, made);
        Assert.NotNull(battle);
        Assert.NotNull(pause);
    }

    [Fact]
    public void AShakeOfAnUnknownLayer_IsLoggedAndSkipped()
    {
        using var capture = Skyvane.Engine.Logging.Log.Capture();

        Assert.Null(Views.LayerShake(33, 0.15f, Vector3.One, 10, 45f, false));
        Assert.Contains("GetLayerTran Key is not contains:33", capture.Errors);
    }

    /// <summary>
    /// On a 9:16 view the half width follows from the half height: 9.6 * 9 / 16 = 5.4.
    /// </summary>
    [Fact]
    public void TheCamera_ShowsTheDesignWidth_OnTheNineBySixteenView()
    {
        Assert.Equal(9.6f, Views.mainCamera!.OrthographicSize, 4);
        Assert.Equal(9.6f, Views.screenHeightHalf, 4);
        Assert.Equal(5.4f, Views.screenWideHalf, 4);
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal, so their mean is the centre: (1, 1) and (3, 5) give (2, 3).
    /// The main camera then turns that world point into the pixel position a pointer needs.
    /// </summary>
    private static Vector2 ScreenPoint(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var screen = Camera.Main!.WorldToScreenPoint(centre);
        return new Vector2(screen.X, screen.Y);
    }
}
