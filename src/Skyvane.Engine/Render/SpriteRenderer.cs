using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Render;

/// <summary>Draws a sprite at the object's transform.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Draws in shades of grey (the disabled look).</summary>
    public bool Grey { get; set; }

    /// <summary>When set, the sprite is stretched to this size in local units instead of its natural size.</summary>
    public Vector2? Size { get; set; }

    protected override void DrawRenderer(IDrawContext context)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A == 0) return;
        var world = Transform.LocalToWorldMatrix;
        if (Size is { } size)
        {
            float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
            context.DrawSpriteRect(sprite, x0, y0, x0 + size.X, y0 + size.Y, world, Color, FlipX, FlipY, Blend, Grey);
        }
        else
        {
            context.DrawSprite(sprite, world, Color, FlipX, FlipY, Blend, Grey);
        }
    }

    internal override void CopyStateFrom(Scene.Component source, Func<object?, object?> remap)
    {
        var s = (SpriteRenderer)source;
        Sprite = s.Sprite;
        Color = s.Color;
        FlipX = s.FlipX;
        FlipY = s.FlipY;
        Blend = s.Blend;
        Grey = s.Grey;
        Size = s.Size;
        SortingOrder = s.SortingOrder;
        ClipRect = s.ClipRect;
    }
}
