using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Physics2D;

/// <summary>A collider's shape in world units: a circle, or a box with its own x axis and half extents.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public float CX, CY;
    public float Radius;
    public float UX, UY;
    public float HX, HY;
    public float MinX, MinY, MaxX, MaxY;

    /// <summary>No area (radius 0, a side 0, or not a number): it touches nothing.</summary>
    public bool Empty;

    public Vector2 Center => new(CX, CY);

    public static WorldShape Circle(float cx, float cy, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Circle, CX = cx, CY = cy, Radius = radius, UX = 1f };
        s.MinX = cx - radius;
        s.MaxX = cx + radius;
        s.MinY = cy - radius;
        s.MaxY = cy + radius;
        s.Empty = !(radius > 0f) || !float.IsFinite(cx) || !float.IsFinite(cy);
        return s;
    }

    /// <summary>A box centred at (cx, cy) whose local x axis is the unit vector (ux, uy).</summary>
    public static WorldShape Box(float cx, float cy, float ux, float uy, float hx, float hy)
    {
        var s = new WorldShape { Kind = ShapeKind.Box, CX = cx, CY = cy, UX = ux, UY = uy, HX = hx, HY = hy };
        float ex = MathF.Abs(ux) * hx + MathF.Abs(uy) * hy;
        float ey = MathF.Abs(uy) * hx + MathF.Abs(ux) * hy;
        s.MinX = cx - ex;
        s.MaxX = cx + ex;
        s.MinY = cy - ey;
        s.MaxY = cy + ey;
        s.Empty = !(hx > 0f) || !(hy > 0f) || !float.IsFinite(cx) || !float.IsFinite(cy);
        return s;
    }

    public readonly bool AabbOverlaps(in WorldShape o) =>
        MinX < o.MaxX && o.MinX < MaxX && MinY < o.MaxY && o.MinY < MaxY;
}
