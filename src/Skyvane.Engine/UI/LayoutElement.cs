using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>What a layout group should make of this element: leave it out, or give it a preferred size.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The group neither places nor counts this element (a spacer placed by hand, a badge).</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Width a group that controls its children's widths gives it; below 0 leaves it to the element.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Height a group that controls its children's heights gives it; below 0 leaves it to the element.</summary>
    public float PreferredHeight { get; set; } = -1f;

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var e = (LayoutElement)source;
        IgnoreLayout = e.IgnoreLayout;
        PreferredWidth = e.PreferredWidth;
        PreferredHeight = e.PreferredHeight;
    }
}
