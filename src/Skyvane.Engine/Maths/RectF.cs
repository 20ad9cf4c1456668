/*
 * Describes a rectangle by its lower-left corner and size, and works out the other edges on each
 * read.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Maths;

/// <summary>An axis-aligned rectangle with float coordinates; y grows upwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public static readonly RectF Empty = default;

    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// Edges count as inside, unlike in Overlaps: for x spans 0 to 10 and 10 to 20, both contain x
    /// = 10, yet they do not overlap.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public bool Overlaps(RectF other) =>
        other.X < XMax && other.XMax > X && other.Y < YMax && other.YMax > Y;

    public RectF Intersect(RectF other)
    {
        float x0 = MathF.Max(X, other.X), y0 = MathF.Max(Y, other.Y);
        float x1 = MathF.Min(XMax, other.XMax), y1 = MathF.Min(YMax, other.YMax);
        // Without a shared area both sizes are zero but the position is kept, so the result need
        // not equal Empty: (0, 0, 10, 10) with (20, 0, 5, 10) gives (20, 0, 0, 0).
        if (x1 <= x0 || y1 <= y0) return new RectF(x0, y0, 0, 0);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }
}
