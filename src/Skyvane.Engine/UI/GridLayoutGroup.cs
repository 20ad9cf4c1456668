/*
 * Lays children out in equal cells and aligns the block of cells as a whole inside InnerSize.
 * Place and Preferred both take the column count from Columns and round the rows up, so
 * arrangement and reported size follow one rule. A flexible grid counts columns from its current
 * inner width, so its preferred size changes with that width.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>Children as equal cells, filling each row from the left before the next row down.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    protected override void Place(List<RectTransform> children)
    {
        int n = children.Count;
        if (n == 0) return;
        int columns = Columns(n);
        // With fewer children than columns the block shrinks to the cells in use, so 2 children
        // where 5 would fit are aligned as 2 cells.
        int used = Math.Min(columns, n);
        int rows = (n + columns - 1) / columns;
        var inner = InnerSize;
        float blockWidth = used * CellSize.X + (used - 1) * Spacing.X;
        float blockHeight = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float left = (inner.X - blockWidth) * ChildAlignment.Horizontal();
        float top = (inner.Y - blockHeight) * (1f - ChildAlignment.Vertical());
        for (int i = 0; i < n; i++)
        {
            int col = i % columns, row = i / columns;
            SetChildRect(children[i], left + col * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }

    protected override float Preferred(int axis, List<RectTransform> children)
    {
        // An empty group still reports one cell plus padding.
        int n = Math.Max(1, children.Count);
        int columns = Math.Min(Columns(n), n);
        int rows = (n + columns - 1) / columns;
        return axis == 0
            ? Padding.Horizontal + columns * CellSize.X + (columns - 1) * Spacing.X
            : Padding.Vertical + rows * CellSize.Y + (rows - 1) * Spacing.Y;
    }

    private int Columns(int count)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return _constraintCount;
            case GridConstraint.FixedRowCount:
                // Rounds up so the rows never exceed the constraint: 7 children in 3 rows give (7
                // + 2) / 3 = 3 columns.
                return Math.Max(1, (count + _constraintCount - 1) / _constraintCount);
            default:
                float width = InnerSize.X;
                // N cells have N - 1 gaps, so one spacing is added before dividing: width 320,
                // cells 100, spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding from losing a
                // column on an exact fit.
                return Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
        }
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        var g = (GridLayoutGroup)source;
        CellSize = g.CellSize;
        Spacing = g.Spacing;
        Constraint = g.Constraint;
        _constraintCount = g._constraintCount;
    }
}
