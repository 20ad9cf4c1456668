using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Render;

/// <summary>A region of a texture with a pivot, drawn at 100 pixels per world unit unless said otherwise.</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, Rectangle? rect = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Rect = rect ?? new Rectangle(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    private static Sprite? _white;

    /// <summary>The whole of <see cref="Texture.White"/>, for plain coloured shapes.</summary>
    public static Sprite White => _white ??= new Sprite("white", Texture.White);

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Pixel region inside the texture (x, y from the top-left).</summary>
    public Rectangle Rect { get; }

    /// <summary>Pivot as a fraction of the region, (0, 0) at the bottom-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Bounds => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => $"Sprite({Name})";
}
