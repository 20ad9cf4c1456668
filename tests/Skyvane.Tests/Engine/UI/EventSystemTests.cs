/*
 * Checks who receives a pointer event when interface elements and world objects overlap, and in
 * which order the events arrive. Tests build overlapping buttons or recorders, move the simulated
 * pointer in design pixels from the screen centre, step the loop, and compare a log of names.
 * Elements often share one log, so a single comparison proves both the receiver and that nothing
 * else reacted. The world tests at the end use colliders with MouseLog; all but one replace the
 * physics query, leaving only the choice among the colliders to be tested.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

public class EventSystemTests
{
    /// <summary>
    /// Elements of this size reach 100 to each side of their centre, which decides which tap
    /// positions fall in an overlap.
    /// </summary>
    private static readonly Vector2 Size = new(200f, 200f);

    private static (Button Button, List<string> Clicks) MakeButton(Component parent, string name, Vector2 at, List<string>? log = null) =>
        MakeButton(parent.GameObject, name, at, log);

    /// <summary>
    /// Adds its name to the log on each click. Pass a log to share it between buttons and see their
    /// order; without one the button gets a fresh list, which is returned.
    /// </summary>
    private static (Button Button, List<string> Clicks) MakeButton(GameObject parent, string name, Vector2 at, List<string>? log = null)
    {
        var go = UiFixture.Element(parent, name, at, Size);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        log ??= new List<string>();
        // A separate non-null local for the lambda to capture, since the parameter is declared
        // nullable.
        var clicks = log;
        button.OnClick.AddListener(() => clicks.Add(name));
        return (button, log);
    }

    [Fact]
    public void Tap_OnOverlap_GoesToCanvasWithHigherSortingOrder()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var high = ui.RootCanvas("High", 30);
        // Created after the high canvas, so creation order would favour this one and only the
        // sorting order can explain the expected result.
        var low = ui.RootCanvas("Low", 10);
        MakeButton(low, "low", Vector2.Zero, log);
        MakeButton(high, "high", new Vector2(50f, 0f), log);

        ui.Tap(0f, 0f);
        // Left of the high button, which starts at x -50, but still inside the low one, which
        // starts at -100.
        ui.Tap(-90f, 0f);

        Assert.Equal(new[] { "high", "low" }, log);
    }

    [Fact]
    public void Tap_OnNestedLayers_GoesToLayerDrawnOnTop_WhateverTheHierarchyOrder()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var main = ui.RootCanvas("MainCanvas", 0);
        var layer100 = ui.Layer(main, "LayerUI_100", 100);
        var layer50 = ui.Layer(main, "LayerUI_50", 50);
        MakeButton(layer100, "popup", Vector2.Zero, log);
        MakeButton(layer50, "main", Vector2.Zero, log);
        // Last child of the main canvas, yet it belongs to order 0 and stays beneath both layers.
        // Neither tap may reach it.
        MakeButton(main, "underLayers", Vector2.Zero, log);

        ui.Tap(0f, 0f);
        // With the top layer inactive the same point must fall to the layer of order 50, not to
        // the main canvas.
        layer100.GameObject.SetActive(false);
        ui.Tap(0f, 0f);

        Assert.Equal(new[] { "popup", "main" }, log);
    }

    [Fact]
    public void Tap_WithinOneCanvas_GoesToTheElementDrawnLast()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var canvas = ui.RootCanvas("Canvas");
        var (first, _) = MakeButton(canvas, "first", Vector2.Zero, log);
        MakeButton(canvas, "second", Vector2.Zero, log);
        // A child draws after its parent, so it is above it.
        MakeButton(first, "childOfFirst", Vector2.Zero, log);

        ui.Tap(0f, 0f);
        // Moves the whole subtree of "first" to the end, so its child is now drawn last and takes
        // the tap from "second".
        first.Transform.SetAsLastSibling();
        ui.Tap(0f, 0f);

        Assert.Equal(new[] { "second", "childOfFirst" }, log);
    }

    [Fact]
    public void Tap_OnMaskedOutPartOfChild_GoesToWhatIsBelow()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var canvas = ui.RootCanvas("Canvas");
        MakeButton(canvas, "background", new Vector2(0f, 150f), log);
        var viewport = UiFixture.Element(canvas, "Viewport", Vector2.Zero, new Vector2(200f, 200f));
        viewport.AddComponent<Mask>();
        // The row reaches 150 above the viewport's top edge (at y 100).
        var row = UiFixture.Element(viewport, "row", new Vector2(0f, 100f), new Vector2(200f, 300f));
        row.AddComponent<Image>();
        row.AddComponent<Button>().OnClick.AddListener(() => log.Add("row"));

        // Inside the row, which spans y -50 to 250, but above the viewport's edge at 100. The
        // masked row must let the tap through to the background, which spans 50 to 250.
        ui.Tap(0f, 180f);
        ui.Tap(0f, 50f);

        Assert.Equal(new[] { "background", "row" }, log);
    }

    [Fact]
    public void Mask_AboveNestedCanvas_StillKeepsEventsFromItsClippedPart()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var canvas = ui.RootCanvas("Canvas");
        var viewport = UiFixture.Element(canvas, "Viewport", Vector2.Zero, new Vector2(200f, 200f));
        viewport.AddComponent<Mask>();
        var nested = ui.Layer(viewport, "Nested", 40);
        var wide = UiFixture.Element(nested, "wide", Vector2.Zero, new Vector2(600f, 100f));
        wide.AddComponent<Image>();
        wide.AddComponent<Button>().OnClick.AddListener(() => log.Add("wide"));

        // The wide button reaches x 300, but the mask above its canvas ends at 100, so this tap
        // must hit nothing even though the nested canvas sorts on its own.
        ui.Tap(250f, 0f);
        ui.Tap(50f, 0f);

        Assert.Equal(new[] { "wide" }, log);
    }

    /// <summary>
    /// The ways an element on top can be made to ignore the pointer; the test applies one at a
    /// time.
    /// </summary>
    public enum PassThrough
    {
        RaycastTargetOff,
        GroupBlocksNothing,
        GraphicDisabled,
        ObjectInactive,
    }

    [Theory]
    [InlineData(PassThrough.RaycastTargetOff)]
    [InlineData(PassThrough.GroupBlocksNothing)]
    [InlineData(PassThrough.GraphicDisabled)]
    [InlineData(PassThrough.ObjectInactive)]
    public void Tap_ThroughElementThatTakesNoPointer_ReachesTheOneBelow(PassThrough how)
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var canvas = ui.RootCanvas("Canvas");
        MakeButton(canvas, "below", Vector2.Zero, log);
        var (top, _) = MakeButton(canvas, "top", Vector2.Zero, log);
        var image = top.GetComponent<Image>()!;
        switch (how)
        {
            case PassThrough.RaycastTargetOff: image.RaycastTarget = false; break;
            // The group sits on the button's own object, so it must apply to that object's graphic
            // and not just to children.
            case PassThrough.GroupBlocksNothing: top.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case PassThrough.GraphicDisabled: image.Enabled = false; break;
            case PassThrough.ObjectInactive: top.GameObject.SetActive(false); break;
        }

        ui.Tap(0f, 0f);

        Assert.Equal(new[] { "below" }, log);
    }

    [Fact]
    public void Tap_OnInvisibleGraphic_IsStillTakenByIt()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var canvas = ui.RootCanvas("Canvas");
        MakeButton(canvas, "below", Vector2.Zero, log);
        var (top, _) = MakeButton(canvas, "invisible", Vector2.Zero, log);
        top.GetComponent<Image>()!.Color = Color.Transparent;
        // Hidden twice, by colour and by group. Taking the pointer does not depend on being
        // visible, so a transparent element can serve as a touch area or blocker.
        top.AddComponent<CanvasGroup>().Alpha = 0f;

        ui.Tap(0f, 0f);

        Assert.Equal(new[] { "invisible" }, log);
    }

    [Fact]
    public void Events_GoToNearestHandlerUpTheHierarchy_AndCarryThePointer()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        // The panel has handlers but no graphic, and the icon has a graphic but no handlers. The
        // hit therefore lands on the icon and must travel up to the panel.
        var panel = UiFixture.Add<EventRecorder>(canvas, "panel", Vector2.Zero, Size);
        var icon = UiFixture.Element(panel, "icon", Vector2.Zero, new Vector2(50f, 50f));
        icon.AddComponent<Image>();

        ui.Pointer.Press(UiFixture.Screen(5f, 5f));
        ui.Step();
        // A move of (3, 4) is 5 pixels long, short enough that the log shows no drag and the
        // release still clicks.
        ui.Pointer.MoveTo(UiFixture.Screen(8f, 9f));
        ui.Step();
        ui.Pointer.Release();
        ui.Step();

        Assert.Equal(new[] { "panel:enter", "panel:down", "panel:up", "panel:click" }, panel.Log);
        var e = panel.Last!;
        Assert.Equal(UiFixture.Screen(5f, 5f), e.PressPosition);
        Assert.Equal(UiFixture.Screen(8f, 9f), e.Position);
        Assert.Equal(1, e.ClickCount);
    }

    [Fact]
    public void Release_AwayFromPressedElement_SendsUpButNoClick()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var a = UiFixture.Add<EventRecorder>(canvas, "a", new Vector2(-200f, 0f), Size);
        a.AddComponent<Image>();
        var b = UiFixture.Add<EventRecorder>(canvas, "b", new Vector2(200f, 0f), Size);
        b.AddComponent<Image>();
        // Both recorders write to one list, so the order between a's and b's events can be
        // compared.
        b.Log = a.Log;

        // Steps of 100: the pointer is over a, then over neither, then over b; the drag stays with a.
        ui.Drag(new Vector2(-200f, 0f), new Vector2(200f, 0f), frames: 4);

        // Within a frame, exit and enter come before the drag event. On release, up comes before
        // the end of the drag, and there is no click because the pointer is no longer over a.
        Assert.Equal(new[]
        {
            "a:enter", "a:down", "a:begindrag", "a:drag", "a:exit", "a:drag", "b:enter", "a:drag", "a:drag", "a:up", "a:enddrag",
        }, a.Log);
    }

    [Fact]
    public void DragStartedOnButtonInScrollView_MovesTheViewAndCancelsTheClick()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var view = UiFixture.Element(canvas, "View", Vector2.Zero, new Vector2(400f, 400f));
        view.AddComponent<Image>();
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Without inertia or sideways movement the content shifts by exactly the pointer's
        // vertical travel, so the distance can be compared.
        scroll.Inertia = false;
        var content = UiFixture.Element(view, "Content", Vector2.Zero, new Vector2(400f, 1200f));
        scroll.Content = content.RectTransform;
        var clicks = new List<string>();
        var (button, _) = MakeButton(content, "row", Vector2.Zero, clicks);
        var before = content.RectTransform!.AnchoredPosition;

        // Kept held so the position is read before the release can change it. The button travels
        // up with the pointer and is still under it at the end, so the missing click comes from
        // the drag, not from leaving the button.
        ui.Drag(new Vector2(0f, 0f), new Vector2(0f, 120f), release: false);
        var duringDrag = content.RectTransform.AnchoredPosition;
        ui.Pointer.Release();
        ui.Step();

        Assert.Empty(clicks);
        Assert.Equal(before.Y + 120f, duringDrag.Y, 2);
        // The row moved along under the pointer: it shows hovered, no longer pressed.
        Assert.Equal(button.HighlightedColor, button.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void SmallMoveUnderThreshold_StillClicks()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var view = UiFixture.Element(canvas, "View", Vector2.Zero, new Vector2(400f, 400f));
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = UiFixture.Element(view, "Content", Vector2.Zero, new Vector2(400f, 1200f));
        scroll.Content = content.RectTransform;
        var (_, clicks) = MakeButton(content, "row", Vector2.Zero);

        // About 6.4 pixels in all. The scroll view above the button could take a drag, but this
        // distance must not start one and the click survives.
        ui.Drag(Vector2.Zero, new Vector2(4f, 5f), frames: 2);

        Assert.Equal(new[] { "row" }, clicks);
    }

    [Fact]
    public void EnterAndExit_FollowThePointerAcrossNestedElements()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var outer = UiFixture.Add<EventRecorder>(canvas, "outer", Vector2.Zero, new Vector2(400f, 400f));
        outer.AddComponent<Image>();
        var inner = UiFixture.Add<EventRecorder>(outer, "inner", Vector2.Zero, new Vector2(100f, 100f));
        inner.AddComponent<Image>();
        inner.Log = outer.Log;

        // Over outer only, over inner, back to outer only, then outside both, as outer reaches x
        // 200 and inner 50.
        foreach (var x in new[] { 150f, 0f, 150f, 600f })
        {
            ui.Pointer.MoveTo(UiFixture.Screen(x, 0f));
            ui.Step();
        }

        // Entering inner does not exit outer, since inner is its child and the pointer is still
        // within outer's subtree. Coming back gives no second enter for the same reason.
        Assert.Equal(new[] { "outer:enter", "inner:enter", "inner:exit", "outer:exit" }, outer.Log);
    }

    /// <summary>
    /// Shares the button's object, so one click reaches both the button and this failing handler.
    /// </summary>
    private sealed class Thrower : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void FailingHandler_IsLogged_AndTheOtherHandlersStillRun()
    {
        using var ui = new UiFixture();
        using var capture = Log.Capture();
        var canvas = ui.RootCanvas("Canvas");
        var (button, clicks) = MakeButton(canvas, "ok", Vector2.Zero);
        button.GameObject.AddComponent<Thrower>();
        // Sits between two working listeners, so "after" in the result shows that the listeners
        // behind a failing one still run.
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener"));
        button.OnClick.AddListener(() => clicks.Add("after"));

        ui.Tap(0f, 0f);

        Assert.Equal(new[] { "ok", "after" }, clicks);
        Assert.True(capture.Contains("Thrower"));
        // One error from the Thrower component and one from the listener: each failure is caught
        // and logged separately.
        Assert.Equal(2, capture.Errors.Count());
    }

    [Fact]
    public void WorldCollider_GetsMousePressDragAndRelease_ThroughTheRealPointQuery()
    {
        using var ui = new UiFixture();
        var go = new GameObject("plane");
        // Canvas units: 100 design pixels = 1 world unit; (100, 100) on the canvas is (1, 1) in the world.
        go.Transform.Position = new Vector3(1f, 1f, 70f);
        go.AddComponent<BoxCollider2D>();
        var log = go.AddComponent<MouseLog>();

        ui.Pointer.Press(UiFixture.Screen(100f, 100f));
        ui.Loop.Step(0.016f);
        ui.Pointer.MoveTo(UiFixture.Screen(160f, 100f));
        ui.Loop.Step(0.016f);
        ui.Pointer.Release();
        ui.Loop.Step(0.016f);
        // World position (4, 4), away from the plane. This press must not add a second down.
        ui.Pointer.Press(UiFixture.Screen(400f, 400f));
        ui.Loop.Step(0.016f);

        // The press frame gives only a down and the release frame only an up; the drag comes from
        // the held frame between them.
        Assert.Equal(new[] { "plane:down", "plane:drag", "plane:up" }, log.Log);
    }

    /// <summary>
    /// Records the world mouse callbacks, which are separate from the interface pointer events. The
    /// log can be swapped for a shared one.
    /// </summary>
    private sealed class MouseLog : Component
    {
        public List<string> Log = new();

        protected override void OnMouseDown() => Log.Add($"{Name}:down");

        protected override void OnMouseDrag() => Log.Add($"{Name}:drag");

        protected override void OnMouseUp() => Log.Add($"{Name}:up");
    }

    /// <summary>World objects under every point; the physics query is not what these tests are about.</summary>
    private static List<Collider2D> WorldUnderPointer(UiFixture ui)
    {
        // The query reads this list each time it runs, so colliders added after this method
        // returns are found too. It ignores the point asked for, so a tap anywhere hits them all.
        var colliders = new List<Collider2D>();
        ui.Loop.Events.WorldQuery = (_, results) =>
        {
            results.AddRange(colliders);
            return colliders.Count;
        };
        return colliders;
    }

    /// <summary>
    /// Creates an object with a renderer, whose sorting order ranks it, and registers its collider
    /// with the replaced query.
    /// </summary>
    private static MouseLog WorldObject(string name, int sortingOrder, float z, List<Collider2D> colliders, List<string> log, bool handlers = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, 0f, z);
        go.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        colliders.Add(go.AddComponent<BoxCollider2D>());
        var mouse = go.AddComponent<MouseLog>();
        mouse.Log = log;
        // Only the mouse component is switched off; the collider stays in the list and can still
        // be hit.
        if (!handlers) mouse.Enabled = false;
        return mouse;
    }

    [Fact]
    public void PressOnWorld_GoesToTopmostCollider_DownDragEachHeldFrameThenUp()
    {
        using var ui = new UiFixture();
        var colliders = WorldUnderPointer(ui);
        var log = new List<string>();
        WorldObject("board", 0, 70f, colliders, log);
        WorldObject("plane", 5, 70f, colliders, log);
        // Differs in depth but has a lower sorting order than the plane, so the plane must win:
        // sorting order counts before z. The plane is also added second of three, so list order
        // cannot explain the result.
        WorldObject("nearer", 0, 20f, colliders, log);

        ui.Pointer.Press(UiFixture.Screen(0f, 0f));
        // Three held frames give one down and two drags, because the first frame only reports the
        // press.
        ui.Step(3);
        ui.Pointer.Release();
        ui.Step();

        Assert.Equal(new[] { "plane:down", "plane:drag", "plane:drag", "plane:up" }, log);
    }

    [Fact]
    public void PressOnWorld_UnderInterfaceElement_IsBlocked()
    {
        using var ui = new UiFixture();
        var colliders = WorldUnderPointer(ui);
        var log = new List<string>();
        WorldObject("board", 0, 70f, colliders, log);
        var canvas = ui.RootCanvas("Canvas");
        UiFixture.Add<Image>(canvas, "panel", Vector2.Zero, Size);

        ui.Tap(0f, 0f);
        // Still true after the tap ended, because it reflects what lies under the pointer, not
        // whether it is pressed.
        Assert.True(ui.Loop.Events.IsPointerOverUI);
        // Above the panel, which ends at y 100. The board is hit here because the replaced query
        // ignores position, so the single down and up come from this tap.
        ui.Tap(0f, 300f);

        Assert.Equal(new[] { "board:down", "board:up" }, log);
    }

    [Fact]
    public void PressOnWorld_TopmostColliderWithoutHandlers_BlocksThoseBelow()
    {
        using var ui = new UiFixture();
        var colliders = WorldUnderPointer(ui);
        var log = new List<string>();
        WorldObject("board", 0, 70f, colliders, log);
        // Order 90 puts it on top. With its handlers disabled it gets nothing itself, yet the
        // press must not fall through to the board.
        WorldObject("touchMask", 90, 20f, colliders, log, handlers: false);

        ui.Tap(0f, 0f);

        Assert.Empty(log);
    }
}
