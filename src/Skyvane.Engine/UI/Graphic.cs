using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>Base of the visible interface elements on a canvas; drawn over its <see cref="RectTransform"/>.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer events (and blocks what lies below), whatever its colour's alpha.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawn in shades of grey (the disabled look).</summary>
    public bool Grey { get; set; }

    /// <summary>Multiplies the colour when drawn; buttons put their pressed and disabled looks here.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Draws the element; <paramref name="alpha"/> is what the canvas groups above it leave (0..1).</summary>
    protected internal abstract void DrawGraphic(IDrawContext context, float alpha);

    /// <summary>Whether a world point hits this element (its rectangle, unless a graphic says otherwise).</summary>
    protected internal virtual bool HitTest(Vector2 worldPoint) => RectTransform.ContainsWorldPoint(worldPoint);

    /// <summary>The colour to draw with: colour times tint, alpha times the groups' alpha.</summary>
    protected Color DrawColor(float alpha) => Combine(Color, alpha);

    /// <summary>Another colour (a rich-text run) through the same tint and alpha as <see cref="DrawColor"/>.</summary>
    protected Color Combine(Color color, float alpha)
    {
        var tint = Tint;
        if (tint == Color.White && alpha >= 1f) return color;
        int a = (int)(color.A * tint.A / 255f * alpha + 0.5f);
        return new Color(color.R * tint.R / 255, color.G * tint.G / 255, color.B * tint.B / 255, Math.Clamp(a, 0, 255));
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var g = (Graphic)source;
        Color = g.Color;
        RaycastTarget = g.RaycastTarget;
        Grey = g.Grey;
        Tint = g.Tint;
    }
}
