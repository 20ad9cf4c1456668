using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>Base of the visible interface elements on a canvas; drawn over its <see cref="RectTransform"/>.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer events (and blocks what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawn in shades of grey (the disabled look).</summary>
    public bool Grey { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    protected internal abstract void DrawGraphic(IDrawContext context);

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var g = (Graphic)source;
        Color = g.Color;
        RaycastTarget = g.RaycastTarget;
        Grey = g.Grey;
    }
}
