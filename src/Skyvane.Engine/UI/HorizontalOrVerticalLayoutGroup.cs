/*
 * Lays children out along one main axis, which the subclass picks through MainAxis; axis 0 is x
 * and 1 is y, so the same code serves rows and columns. Place first measures every child along the
 * main axis, then shares out spare room, and only then positions them, because the alignment
 * offset needs the final total. Preferred measures children by the same control flags but leaves
 * force-expand out, so expansion never raises the reported size.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// Children in one row or one column with spacing between them. By default each keeps its size; a group that
/// controls an axis sizes them to their preferred size on it, and force-expand shares out the room left over
/// (along the row) or fills the whole inner width or height (across it).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Scratch main-axis sizes, refilled by each Place and grown when needed; only the first n
    /// entries are current, and copying a group leaves it out.
    /// </summary>
    private float[] _sizes = new float[16];

    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 for a row (horizontal), 1 for a column (vertical).</summary>
    protected abstract int MainAxis { get; }

    protected override void Place(List<RectTransform> children)
    {
        int n = children.Count;
        if (n == 0) return;
        int main = MainAxis, cross = 1 - main;
        var inner = InnerSize;
        float innerMain = main == 0 ? inner.X : inner.Y;
        float innerCross = main == 0 ? inner.Y : inner.X;
        bool controlMain = Controls(main), controlCross = Controls(cross);
        bool expandMain = Expands(main), expandCross = Expands(cross);
        if (_sizes.Length < n) _sizes = new float[Math.Max(n, _sizes.Length * 2)];
        float total = Spacing * (n - 1);
        for (int i = 0; i < n; i++)
        {
            _sizes[i] = controlMain ? PreferredOf(children[i], main) : Axis(children[i].Size, main);
            total += _sizes[i];
        }
        // Expansion needs a controlled axis and only adds room, never shrinks. With inner size
        // 300, spacing 10 and children of 100 and 50, the total is 160, so each gains 70 and they
        // become 170 and 120. The total then equals the inner size, which makes the alignment
        // offset below zero.
        if (controlMain && expandMain && total < innerMain)
        {
            float extra = (innerMain - total) / n;
            for (int i = 0; i < n; i++) _sizes[i] += extra;
            total = innerMain;
        }
        // Vertical offsets count from the top, so the vertical fraction is inverted; the
        // horizontal one is used as it is.
        float alignMain = main == 0 ? ChildAlignment.Horizontal() : 1f - ChildAlignment.Vertical();
        float alignCross = cross == 0 ? ChildAlignment.Horizontal() : 1f - ChildAlignment.Vertical();
        float along = (innerMain - total) * alignMain;
        for (int i = 0; i < n; i++)
        {
            var child = children[i];
            // Force-expand across the row has no effect unless that axis is controlled; an
            // uncontrolled child keeps its own size and is only aligned.
            float across = !controlCross ? Axis(child.Size, cross)
                : expandCross ? innerCross
                : PreferredOf(child, cross);
            float offset = (innerCross - across) * alignCross;
            if (main == 0) SetChildRect(child, along, offset, _sizes[i], across);
            else SetChildRect(child, offset, along, across, _sizes[i]);
            along += _sizes[i] + Spacing;
        }
    }

    protected override float Preferred(int axis, List<RectTransform> children)
    {
        int main = MainAxis;
        bool control = Controls(axis);
        float result = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            float size = control ? PreferredOf(children[i], axis) : Axis(children[i].Size, axis);
            // Sizes add up along the main axis, while across it the largest child decides: 100 and
            // 50 give 150 along and 100 across, before spacing and padding.
            result = axis == main ? result + size : MathF.Max(result, size);
        }
        if (axis == main && children.Count > 1) result += Spacing * (children.Count - 1);
        return result + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        var g = (HorizontalOrVerticalLayoutGroup)source;
        Spacing = g.Spacing;
        ChildControlWidth = g.ChildControlWidth;
        ChildControlHeight = g.ChildControlHeight;
        ChildForceExpandWidth = g.ChildForceExpandWidth;
        ChildForceExpandHeight = g.ChildForceExpandHeight;
    }
}
