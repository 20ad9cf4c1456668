/*
 * Checks dragging, coasting, springing back and page snapping of scroll views by moving a
 * simulated pointer and stepping frames. MakePager builds a ScrollRect with a ScrollSnap over
 * 400-unit pages that a layout group and a fitter arrange, and MakeList builds a plain vertical
 * list without snapping. Content is anchored at the left or top edge of its view, so its anchored
 * position reads directly as the scroll offset: negative x for later pages, positive y for further
 * down. The tests step many frames after a release so that the movement can finish before they
 * compare positions.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

public class ScrollRectTests
{
    /// <summary>
    /// Bundles the parts a paging test works with. Content is the element that moves, and its
    /// offset is compared with the page number times 400.
    /// </summary>
    private sealed class Pager
    {
        public required ScrollRect Scroll;
        public required ScrollSnap Snap;
        public required RectTransform Content;
    }

    /// <summary>A 400-wide masked view over five 400-wide pages laid out in a row.</summary>
    private static Pager MakePager(UiFixture ui, int pages = 5, bool horizontal = true)
    {
        var canvas = ui.RootCanvas("Canvas");
        var view = UiFixture.Element(canvas, "View", Vector2.Zero, new Vector2(400f, 400f));
        // The image gives the view a surface that the pointer can hit.
        view.AddComponent<Image>();
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        var content = UiFixture.Element(view, "Content", Vector2.Zero, new Vector2(400f, 400f));
        var rt = content.RectTransform!;
        // With anchor and pivot on the same edge, the offset is 0 at the first page and the
        // content grows away from that edge.
        rt.AnchorMin = rt.AnchorMax = horizontal ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
        rt.Pivot = horizontal ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
        rt.AnchoredPosition = Vector2.Zero;
        var fitter = content.AddComponent<ContentSizeFitter>();
        if (horizontal)
        {
            content.AddComponent<HorizontalLayoutGroup>();
            fitter.HorizontalFit = FitMode.PreferredSize;
        }
        else
        {
            content.AddComponent<VerticalLayoutGroup>();
            fitter.VerticalFit = FitMode.PreferredSize;
        }
        for (int i = 0; i < pages; i++) UiFixture.Add<Image>(content, $"page{i}", Vector2.Zero, new Vector2(400f, 400f));
        scroll.Content = rt;
        var snap = view.AddComponent<ScrollSnap>();
        // The content is still 400 long here. One frame lets the group and the fitter stretch it
        // to the length of all pages, without which there would be no range to scroll or snap
        // over.
        ui.Step();
        return new Pager { Scroll = scroll, Snap = snap, Content = rt };
    }

    /// <summary>
    /// The drag distance over 400 gives the place to snap from: -560 is 1.4 pages and goes to 1,
    /// -700 is 1.75 and goes to 2, and -600 is exactly 1.5 and takes the lower page. Pulls beyond
    /// either end settle on the first or last page.
    /// </summary>
    [Theory]
    // Five pages sit at normalised 0, .25, .5, .75, 1 (content moved by 0, 400, ... 1600 to the left).
    [InlineData(-560f, 1)]
    [InlineData(-700f, 2)]
    [InlineData(-600f, 1)]
    [InlineData(-1300f, 3)]
    [InlineData(250f, 0)]
    [InlineData(-1900f, 4)]
    public void DragReleased_SnapsToTheNearestPage_LowerOnATie(float dragBy, int expectedPage)
    {
        using var ui = new UiFixture();
        var pager = MakePager(ui);
        var changes = new List<int>();
        pager.Snap.OnPageChanged.AddListener(changes.Add);

        ui.Drag(new Vector2(150f, 0f), new Vector2(150f + dragBy, 0f), frames: 8);
        ui.Step(120);

        Assert.Equal(expectedPage, pager.Snap.CurrentPage);
        Assert.Equal(pager.Snap.PagePosition(expectedPage), pager.Scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal(-400f * expectedPage, pager.Content.AnchoredPosition.X, 1);
        // A drag that ends on the page it started from reports nothing, and any other reports its
        // final page once, without the pages passed on the way.
        Assert.Equal(expectedPage == 0 ? Array.Empty<int>() : new[] { expectedPage }, changes);
    }

    /// <summary>
    /// The midpoint between pages 1 and 2 is (0.25 + 0.5) / 2 = 0.375 and belongs to the lower
    /// page. Positions outside 0..1 give the first or last page.
    /// </summary>
    [Theory]
    [InlineData(0.375f, 1)]
    [InlineData(0.376f, 2)]
    [InlineData(-0.3f, 0)]
    [InlineData(1.4f, 4)]
    public void NearestPage_OfAPosition(float position, int page)
    {
        using var ui = new UiFixture();
        var pager = MakePager(ui);

        Assert.Equal(page, pager.Snap.NearestPage(position));
    }

    /// <summary>
    /// The vertical normalised position is 1 at the top and 0 at the bottom, so page 0 sits at 1.
    /// Dragging up by 450 is 1.125 pages, which snaps to page 1, halfway through the 800 units of
    /// travel.
    /// </summary>
    [Fact]
    public void VerticalPages_CountFromTheTop()
    {
        using var ui = new UiFixture();
        var pager = MakePager(ui, pages: 3, horizontal: false);

        Assert.Equal(1f, pager.Scroll.VerticalNormalizedPosition, 3);
        ui.Drag(new Vector2(0f, -150f), new Vector2(0f, 300f), frames: 8);
        ui.Step(120);

        Assert.Equal(1, pager.Snap.CurrentPage);
        Assert.Equal(0.5f, pager.Scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(400f, pager.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void SetPage_WithoutAnimation_ShowsItAtOnce_AndStepsStopAtTheEnds()
    {
        using var ui = new UiFixture();
        var pager = MakePager(ui);

        pager.Snap.SetPage(3, animate: false);
        // No frame is stepped before this check, so the jump has to happen inside SetPage.
        Assert.Equal(-1200f, pager.Content.AnchoredPosition.X, 1);
        pager.Snap.NextPage();
        // The first call goes from page 3 to the last page, 4, and the second has nowhere to go
        // and must not wrap or overshoot.
        pager.Snap.NextPage();
        ui.Step(120);

        Assert.Equal(4, pager.Snap.CurrentPage);
        Assert.Equal(-1600f, pager.Content.AnchoredPosition.X, 1);
    }

    /// <summary>A 400-high masked view over a 1200-high list, shown from its top.</summary>
    private static (ScrollRect Scroll, RectTransform Content) MakeList(UiFixture ui, ScrollMovementType movement, bool inertia)
    {
        var canvas = ui.RootCanvas("Canvas");
        var view = UiFixture.Element(canvas, "View", Vector2.Zero, new Vector2(400f, 400f));
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        var content = UiFixture.Element(view, "Content", Vector2.Zero, new Vector2(400f, 1200f)).RectTransform!;
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        return (scroll, content);
    }

    /// <summary>
    /// The quick drag leaves a speed that must carry the list at least 50 units further. The
    /// velocity has to reach exactly zero, so that a list at rest does not creep on.
    /// </summary>
    [Fact]
    public void Flick_KeepsMovingAfterRelease_ThenComesToRest()
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, ScrollMovementType.Elastic, inertia: true);

        ui.Drag(new Vector2(0f, -150f), new Vector2(0f, 0f), frames: 3);
        float atRelease = content.AnchoredPosition.Y;
        ui.Step(300);

        Assert.True(content.AnchoredPosition.Y > atRelease + 50f, $"coasted from {atRelease} to {content.AnchoredPosition.Y}");
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, 0f, 800.01f);
    }

    [Fact]
    public void Elastic_PulledPastTheTop_ShowsLessThanThePull_AndSpringsBack()
    {
        using var ui = new UiFixture();
        var (_, content) = MakeList(ui, ScrollMovementType.Elastic, inertia: false);

        // The pointer stays down so that the stretched offset can be read before the spring
        // starts. It must lie between no movement and the full pull of 200.
        ui.Drag(new Vector2(0f, 0f), new Vector2(0f, -200f), frames: 4, release: false);
        float pulled = content.AnchoredPosition.Y;
        ui.Pointer.Release();
        ui.Step(120);

        Assert.InRange(pulled, -199f, -1f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Three drags of 300 ask for 900 units, more than the 800 of travel, so the last one has to
    /// stop at the end. One drag that long would not fit in the 400-high view.
    /// </summary>
    [Fact]
    public void Clamped_StopsAtTheEnds()
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, ScrollMovementType.Clamped, inertia: false);

        ui.Drag(new Vector2(0f, -150f), new Vector2(0f, 150f), frames: 2);
        ui.Drag(new Vector2(0f, -150f), new Vector2(0f, 150f), frames: 2);
        ui.Drag(new Vector2(0f, -150f), new Vector2(0f, 150f), frames: 2);

        Assert.Equal(800f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Position 0.25 is a quarter of the travel up from the bottom, so the offset from the top is
    /// (1 - 0.25) * 800 = 600. The last reported value is read, since earlier frames may have
    /// reported too.
    /// </summary>
    [Fact]
    public void NormalizedPosition_MovesTheContent_AndReportsChanges()
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, ScrollMovementType.Elastic, inertia: true);
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);
        ui.Step();

        scroll.VerticalNormalizedPosition = 0.25f;
        ui.Step();

        Assert.Equal(600f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0.25f, seen[^1].Y, 3);
    }
}
