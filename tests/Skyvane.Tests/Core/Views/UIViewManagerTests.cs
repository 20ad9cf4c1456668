/*
 * Checks the screen manager's bookkeeping: which screens and layers exist, what it logs when one
 * is missing, when notifications go out, and how the mask over the board blocks touches. The
 * constructor builds the main scene, whose start-up makes the manager, so each test begins with
 * the same registered screens and layers. Failures are mostly observed through a log capture
 * opened before the calls, since the manager reports a missing screen, layer or layout there and
 * carries on. Two small screens at the end provide a missing layout and a missing layer.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Input;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Merge;

namespace Skyvane.Tests.Core.Views;

[Collection(GameCollection.Name)]
public sealed class UIViewManagerTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);

    public UIViewManagerTests()
    {
        GameResources.Register(_session.Loop.Resources);
        MainScene.Build(new MainSceneSwitches());
        // The root object's start-up made the manager, its screens and layers.
        Assert.Equal(40, UIViewManager.Instance.Views.Count);
    }

    public void Dispose() => _session.Dispose();

    private static UIViewManager Views => UIViewManager.Instance;

    [Fact]
    public void AUiLayerMadeTwice_Fails_WithItsKey()
    {
        // The scene has already made layer 50, so this single call is the repeated one. Unlike a
        // lookup of an unknown layer, it throws.
        var error = Assert.Throws<InvalidOperationException>(() => Views.SpawnLayer(50, 50, UIViewManager.Type.UI));

        Assert.Equal("UILayer name is exist50", error.Message);
    }

    [Fact]
    public void AnUnknownLayer_IsLogged_AndGivesNoParent()
    {
        using var capture = Log.Capture();

        // A missing key gives null and an error in the log, so callers have to handle the null
        // themselves.
        var tran = Views.GetLayerTran(55);

        Assert.Null(tran);
        Assert.Contains("GetLayerTran Key is not contains:55", capture.Errors);
        // The failed lookup must not leave a substitute object behind in the scene.
        Assert.Null(GameObject.Find("ErrorObj"));
    }

    [Fact]
    public void AScreenWhoseLayerIsMissing_IsLogged_AndNotShown()
    {
        Views.RegisterView(new StrayLayerView());
        var recorder = NotificationRecorder.Listen("STRAY_VIEW_INIT");
        using var capture = Log.Capture();

        Views.ShowViewCallBack<StrayLayerView>("STRAY_VIEW_INIT", null);
        // A whole second passes in one step, which gives a delayed notification time to show up if
        // one had been queued.
        _session.Loop.Step(1f);

        var view = Views.GetView<StrayLayerView>()!;
        Assert.False(view.IsShow);
        Assert.Null(view.Root);
        Assert.Empty(recorder.Received);
        // One failure leaves two entries: the layer lookup reports the key, then the show reports
        // that the screen ended up without a layout.
        Assert.Contains("GetLayerTran Key is not contains:55", capture.Errors);
        Assert.Contains("ShowView has no layout:StrayLayerView", capture.Errors);
    }

    [Fact]
    public void ShowingAnUnregisteredScreen_IsLogged_ButItsNotificationIsStillSent()
    {
        // Takes a screen that the scene registered out again, so the calls below meet a type the
        // manager no longer knows.
        Views.RemoveView(nameof(OfflineView));
        var recorder = NotificationRecorder.Listen("OFFLINE_VIEW_INIT");
        using var capture = Log.Capture();

        Views.ShowView<OfflineView>("OFFLINE_VIEW_INIT", 30);
        Views.ShowViewCallBack<OfflineView>("OFFLINE_VIEW_INIT", 40);
        Views.HideView<OfflineView>();

        // Only the plain form sends its body, 30, for the unknown screen. The callback form
        // depends on a finished show, so 40 is never sent.
        Assert.Equal(new[] { ("OFFLINE_VIEW_INIT", (object?)30) }, recorder.Received);
        // All three calls log the same text, the hide included, so the wording does not tell which
        // of them failed.
        Assert.Equal(3, capture.Errors.Count(e => e == "ShowView is null:OfflineView"));
    }

    [Fact]
    public void RegisteringTwiceOrRemovingTheUnknown_IsLogged()
    {
        using var capture = Log.Capture();

        Views.RegisterView(new OfflineView());
        Views.RemoveView("NoSuchView");

        Assert.Contains("View register is contain:OfflineView", capture.Errors);
        Assert.Contains("View register is null:NoSuchView", capture.Errors);
        // The duplicate is not added and the unknown name removes nothing, so the count is still
        // what the constructor found.
        Assert.Equal(40, Views.Views.Count);
    }

    /// <summary>
    /// The screen is never hidden between the calls. Body 2 is lost because the callback form finds
    /// it already shown, while the plain form sends 3 and 4 regardless.
    /// </summary>
    [Fact]
    public void ShowWithCallback_SendsOnlyOnTheFirstShow_ThePlainFormEveryTime()
    {
        var recorder = NotificationRecorder.Listen("SPEED_UP_VIEW_INIT");

        Views.ShowViewCallBack<SpeedUpView>("SPEED_UP_VIEW_INIT", 1);
        // The frames let the first show finish, since the callback form sends only then.
        _session.Loop.StepFrames(30);
        Views.ShowViewCallBack<SpeedUpView>("SPEED_UP_VIEW_INIT", 2);
        _session.Loop.StepFrames(30);
        Views.ShowView<SpeedUpView>("SPEED_UP_VIEW_INIT", 3);
        Views.ShowView<SpeedUpView>("SPEED_UP_VIEW_INIT", 4);

        // No frame is stepped after the plain calls, so 3 and 4 must have been sent at once, in
        // call order.
        Assert.Equal(new object?[] { 1, 3, 4 }, recorder.Received.Select(r => r.Body));
    }

    [Fact]
    public void AScreenWithoutItsLayout_IsLogged_AndNeverShown()
    {
        Views.RegisterView(new LayoutlessView());
        using var capture = Log.Capture();
        var view = Views.GetView<LayoutlessView>()!;

        Views.ShowView<LayoutlessView>();
        Views.ShowView<LayoutlessView>();
        Assert.False(view.IsShow);
        // The load counts as done even though it produced no root, while IsInit stays false.
        Assert.True(view.IsLoad);
        Assert.False(view.IsInit);
        Assert.Null(view.Root);
        Assert.Equal("ui_layoutless", view.viewName);
        // The resource is looked for once, as the second show finds the screen loaded and does not
        // try again. Both shows still report the missing layout.
        Assert.Single(capture.Errors, e => e == "Resource not found: UI/Test/ui_layoutless");
        Assert.Equal(2, capture.Errors.Count(e => e == "ShowView has no layout:LayoutlessView"));

        // Hiding must also cope with a screen that has no root to switch off.
        Views.HideView<LayoutlessView>();
        Assert.False(view.IsShow);
    }

    [Fact]
    public void AScreenWithALayout_IsBuiltInItsLayerOnTheFirstShow()
    {
        // Replaces the layout with an empty one of the same name, so only the building and reuse
        // of the root are under test.
        _session.Loop.Resources.Register("ui_offlineview", new Template("ui_offlineview", _ => { }, rect: true));
        var view = Views.GetView<OfflineView>()!;

        Views.ShowView<OfflineView>();
        var root = view.Root!;
        Assert.Same(Views.GetLayerTran(GameGlobalData.LAYER_UI_100), root.Transform.Parent);
        Assert.True(root.ActiveSelf);

        // Hiding switches the root off without destroying it, and the next show turns the same
        // object on again. State kept on a screen's objects therefore survives a close.
        Views.HideView<OfflineView>();
        Assert.False(root.ActiveSelf);
        Views.ShowView<OfflineView>();
        Assert.Same(root, view.Root);
        Assert.True(root.ActiveSelf);
    }

    [Fact]
    public void OnlyTheMainScreens_CountAsNoScreenOpen_WithOneMoreAllowedWhenTesting()
    {
        // Layouts are registered by full path but named by the last segment, so
        // "UI/ShopView/ui_shopview" makes "ui_shopview".
        foreach (var path in new[] { "ui_mainview", "UI/ShopView/ui_shopview" })
            _session.Loop.Resources.Register(path, new Template(Path.GetFileName(path), _ => { }, rect: true));
        Views.ShowView<MainView>();
        Assert.True(Views.IsOnlyMainView());

        Views.ShowView<ShopView>();
        Assert.False(Views.IsOnlyMainView());
        // The shop is still open. With the test flag on, one extra screen is tolerated, so the
        // same set of screens now counts as only the main one.
        GameGlobalData.IsGameTest = true;
        Assert.True(Views.IsOnlyMainView());
    }

    [Fact]
    public void TheTouchMask_IsToggledByTheScreens()
    {
        Views.SetSpriteMarkActive(true);
        Assert.True(Views.SpriteMark!.ActiveSelf);

        Views.SetSpriteMarkActive(false);
        Assert.False(Views.SpriteMark.ActiveSelf);
        // The mask is 60 units wide in scale, against a design screen 10.8 wide, and lies at depth
        // -50.
        Assert.Equal(60f, Views.SpriteMark.Transform.LocalScale.X);
        Assert.Equal(-50f, Views.SpriteMark.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// The same tap is made with the mask off and on. The row with one press proves the object can
    /// be hit, which gives the zero in the other row its meaning.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheTouchMask_KeepsTouchesAwayFromTheBoard_WhileOn(bool maskOn, int boardPresses)
    {
        var board = Views.GetLayerTran(GameGlobalData.LAYER_SPRITE_70)!;
        var place = new GameObject("place");
        place.Transform.SetParent(board, false);
        place.Transform.LocalPosition = new Vector3(-3f, 4f, 0f);
        place.AddComponent<SpriteRenderer>().SortingOrder = 20;
        place.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.5f);
        var presses = place.AddComponent<PressCounter>();
        var pointer = new ScriptedPointer();
        _session.Loop.Input.Source = pointer;
        Views.SetSpriteMarkActive(maskOn);
        // One frame passes with the new object and the chosen mask state in place before the
        // pointer goes down.
        _session.Loop.Step(1f / 60f);

        var screen = Views.mainCamera!.WorldToScreenPoint(place.Transform.Position);
        pointer.Press(new Vector2(screen.X, screen.Y));
        _session.Loop.Step(1f / 60f);
        pointer.Release();
        _session.Loop.Step(1f / 60f);

        Assert.Equal(boardPresses, presses.Count);
    }

    /// <summary>
    /// World and layout sizes differ by a factor of 100: 1080 / 10.8 = 100, and half the height,
    /// 960, belongs to 19.2 / 2 = 9.6. Screen_WF holds half the width.
    /// </summary>
    [Fact]
    public void ScreenMetrics_FollowTheDesignScreen()
    {
        Assert.Equal(19.2f, Views.screenHeight, 4);
        Assert.Equal(10.8f, Views.screenWide, 4);
        Assert.Equal(1080f, Views.uiWide);
        Assert.Equal(960f, Views.uiHeightHalf);
        Assert.Equal(5.4f, UIViewManager.Screen_WF, 4);
    }

    /// <summary>
    /// Counts the presses delivered to its own object, so a touch stopped by the mask leaves it at
    /// 0.
    /// </summary>
    private sealed class PressCounter : Component
    {
        public int Count;

        protected override void OnMouseDown() => Count++;
    }

    /// <summary>
    /// Asks for a layout path that is not registered, in a layer that exists, so the layout is the
    /// only thing missing.
    /// </summary>
    private sealed class LayoutlessView : UIView
    {
        public override void OnLoad(Action? callback)
        {
            base.OnLoad(callback);
            CreateViewInLayer("UI/Test/ui_layoutless", GameGlobalData.LAYER_UI_100);
        }
    }

    /// <summary>
    /// Asks for a layer key that the scene does not make, so the lookup fails and the screen gets
    /// no root.
    /// </summary>
    private sealed class StrayLayerView : UIView
    {
        public override void OnLoad(Action? callback)
        {
            base.OnLoad(callback);
            CreateViewInLayer("ui_offlineview", 55);
        }
    }
}
