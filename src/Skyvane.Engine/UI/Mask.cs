using Skyvane.Engine.Maths;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// Clips its children to its rectangle, in drawing and for the pointer: a masked-out part of a child gets no events.
/// A graphic on the same object is drawn unless <see cref="ShowMaskGraphic"/> is off (it still takes the pointer).
/// </summary>
public class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The clipping rectangle in world space (the bounds of the rectangle's corners).</summary>
    public RectF WorldRect => RectTransformUtility.GetWorldRect(RectTransform);

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        ShowMaskGraphic = ((Mask)source).ShowMaskGraphic;
    }
}
