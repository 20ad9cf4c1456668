using Skyvane.Engine.Scene;

namespace Skyvane.Features;

/// <summary>Marks the rectangle of the layout a guide step highlights.</summary>
public sealed class GuideConfig : Component
{
    public RectTransform? MaskRect;
}
