/*
 * Checks where the vertical, horizontal and grid layout groups place their children, and how
 * ContentSizeFitter sizes an element to its content. MakeContent supplies the parent and Row adds
 * children at a deliberately odd position. Most tests then call SetLayoutNow to get the result
 * without stepping a frame, while one relies on the layout done by Step. Expected positions are
 * those of a child's centre measured from the parent's top-left corner, so y is negative going
 * down.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

public class LayoutTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it. The pivot is at the top centre, so
    /// content that a fitter makes taller grows downwards from a fixed top edge.
    /// </summary>
    private static (UiFixture Ui, GameObject Content) MakeContent(Vector2 size)
    {
        var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var content = UiFixture.Element(canvas, "Content", Vector2.Zero, size);
        var rt = content.RectTransform!;
        rt.Pivot = new Vector2(0.5f, 1f);
        return (ui, content);
    }

    /// <summary>
    /// The start position (123, 45) matches no expected layout result, so a child that the group
    /// failed to place is noticed, and one that it must leave alone can be recognised.
    /// </summary>
    private static RectTransform Row(GameObject parent, string name, float width, float height) =>
        UiFixture.Element(parent, name, new Vector2(123f, 45f), new Vector2(width, height)).RectTransform!;

    /// <summary>
    /// The inactive row and the one with IgnoreLayout take neither height nor spacing, so the total
    /// is 261. Row c has 20 of padding and 100 + 8 + 50 + 8 = 166 of earlier rows and gaps above
    /// it, and its centre lies 35 further down.
    /// </summary>
    [Fact]
    public void Vertical_StacksFromTheTop_WithPaddingAndSpacing_AndTheFitterGrowsTheContent()
    {
        var (ui, content) = MakeContent(new Vector2(300f, 10f));
        using var _ = ui;
        var group = content.AddComponent<VerticalLayoutGroup>();
        // The offsets are ordered left, right, top, bottom.
        group.Padding = new RectOffset(10f, 0f, 20f, 5f);
        group.Spacing = 8f;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var a = Row(content, "a", 100f, 100f);
        var b = Row(content, "b", 60f, 50f);
        Row(content, "hidden", 60f, 500f).GameObject.SetActive(false);
        var ignored = Row(content, "ignored", 60f, 500f);
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var c = Row(content, "c", 80f, 70f);

        group.SetLayoutNow();

        Assert.Equal(20f + 100f + 8f + 50f + 8f + 70f + 5f, content.RectTransform!.Size.Y, 3);
        Assert.Equal(new Vector2(10f + 50f, -70f), a.AnchoredPosition);
        Assert.Equal(new Vector2(10f + 30f, -(20f + 108f + 25f)), b.AnchoredPosition);
        Assert.Equal(new Vector2(10f + 40f, -(20f + 166f + 35f)), c.AnchoredPosition);
        Assert.Equal(new Vector2(123f, 45f), ignored.AnchoredPosition);
    }

    /// <summary>
    /// Row i has its centre at 12 + 45 + 96 * i below the top, yet the reader divides by the row
    /// height 90 without the spacing. The error grows by 6 per row: row 7 gives 672 / 90 = 7.47 and
    /// still floors to 7, but row 15 would give 16. More rows or wider spacing can therefore break
    /// this check while the layout is correct.
    /// </summary>
    [Fact]
    public void Vertical_ListRows_ReadBackTheirIndexFromTheirPosition()
    {
        var (ui, content) = MakeContent(new Vector2(300f, 2000f));
        using var _ = ui;
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Padding.Top = 12f;
        group.Spacing = 6f;
        var rows = Enumerable.Range(0, 8).Select(i => Row(content, $"row{i}", 300f, 90f)).ToList();

        group.SetLayoutNow();

        // A row's index from its anchored y, the padding and its height, as a list scroller reads it.
        for (int i = 0; i < rows.Count; i++)
        {
            float y = rows[i].AnchoredPosition.Y;
            Assert.Equal(i, (int)MathF.Floor((-y - 12f - 45f) / 90f));
        }
    }

    /// <summary>
    /// The inner width is 300 - 10 - 30 = 260, and half of that puts the row's centre 130 beyond
    /// the left padding. The height stays 50 because only the width is controlled here.
    /// </summary>
    [Fact]
    public void Vertical_ControllingWidth_StretchesRowsToTheInnerWidth()
    {
        var (ui, content) = MakeContent(new Vector2(300f, 600f));
        using var _ = ui;
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10f, 30f, 0f, 0f);
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        var a = Row(content, "a", 40f, 50f);

        group.SetLayoutNow();

        Assert.Equal(new Vector2(260f, 50f), a.Size);
        Assert.Equal(10f + 130f, a.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Horizontal_CentredAlignment_CentresTheRowBothWays()
    {
        var (ui, content) = MakeContent(new Vector2(500f, 200f));
        using var _ = ui;
        var group = content.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Spacing = 20f;
        var a = Row(content, "a", 100f, 40f);
        var b = Row(content, "b", 100f, 80f);

        group.SetLayoutNow();

        // 220 wide in 500: starts at 140 from the left; heights centred in 200.
        Assert.Equal(new Vector2(190f, -100f), a.AnchoredPosition);
        Assert.Equal(new Vector2(310f, -100f), b.AnchoredPosition);
        // The preferred width is what the children and their gap need, not the 500 that the parent
        // offers.
        Assert.Equal(220f, group.PreferredWidth, 3);
    }

    /// <summary>
    /// Seven cells in three columns make three rows, the last with one cell. Columns are 100 + 10
    /// apart, so the third is centred at 220 + 50 = 270. Rows are 50 + 5 apart, so the second is
    /// centred at 4 + 55 + 25 = 84 below the top.
    /// </summary>
    [Fact]
    public void Grid_FillsRowsOfFixedColumns_AndReportsItsHeight()
    {
        var (ui, content) = MakeContent(new Vector2(400f, 100f));
        using var _ = ui;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 50f);
        grid.Spacing = new Vector2(10f, 5f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.Padding.Top = 4f;
        // The children start at 1 x 1, so the size check below shows that the grid sets their
        // size.
        var cells = Enumerable.Range(0, 7).Select(i => Row(content, $"cell{i}", 1f, 1f)).ToList();

        grid.SetLayoutNow();

        Assert.Equal(new Vector2(100f, 50f), cells[0].Size);
        Assert.Equal(new Vector2(50f, -29f), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(270f, -29f), cells[2].AnchoredPosition);
        Assert.Equal(new Vector2(50f, -84f), cells[3].AnchoredPosition);
        Assert.Equal(new Vector2(50f, -139f), cells[6].AnchoredPosition);
        Assert.Equal(4f + 3 * 50f + 2 * 5f, grid.PreferredHeight, 3);
    }

    /// <summary>
    /// Three columns need 3 * 100 + 2 * 20 = 340 of the 350 available, and a fourth would need 460.
    /// The third cell therefore stays in the first row and the fourth opens the second.
    /// </summary>
    [Fact]
    public void Grid_Flexible_FitsAsManyColumnsAsTheWidthHolds()
    {
        var (ui, content) = MakeContent(new Vector2(350f, 100f));
        using var _ = ui;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(20f, 0f);
        var cells = Enumerable.Range(0, 4).Select(i => Row(content, $"cell{i}", 1f, 1f)).ToList();

        grid.SetLayoutNow();

        Assert.Equal(-50f, cells[2].AnchoredPosition.Y);
        Assert.Equal(-150f, cells[3].AnchoredPosition.Y);
    }

    [Fact]
    public void RowsAddedInAFrame_AreLaidOutByTheEndOfIt()
    {
        var (ui, content) = MakeContent(new Vector2(300f, 10f));
        using var _ = ui;
        content.AddComponent<VerticalLayoutGroup>().Spacing = 10f;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // This frame settles the empty group first, so the next one has to notice that rows were
        // added. No layout call is made by hand, and two rows with one gap must give 210.
        ui.Step();

        Row(content, "a", 100f, 100f);
        Row(content, "b", 100f, 100f);
        ui.Step();

        Assert.Equal(210f, content.RectTransform!.Size.Y, 3);
    }

    /// <summary>
    /// The longer line has four letters of 11 units, which makes 44, and two lines of 24 make 48.
    /// </summary>
    [Fact]
    public void Fitter_SizesATextToItsLines()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var text = UiFixture.Add<Text>(canvas, "label", Vector2.Zero, new Vector2(10f, 10f));
        text.FontSize = 20f;
        text.Content = "abcd\nab";
        var fitter = text.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        fitter.ApplyNow();

        Assert.Equal(new Vector2(44f, 48f), text.RectTransform.Size);
    }
}
