/*
 * Turns a size in local units into a turned world box; each size set raises the version that makes
 * the base class rebuild the shape.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> local units; it turns with the object about z.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = new Vector2(MathF.Max(0f, value.X), MathF.Max(0f, value.Y));
            ParamsChanged();
        }
    }

    private protected override void BuildShape(float cx, float cy, float ax, float ay, float sx, float sy, out WorldShape shape)
    {
        float ux = 1f, uy = 0f;
        // An x axis of almost no length gives no direction, so the world x axis stands in.
        if (sx > 1e-9f)
        {
            ux = ax / sx;
            uy = ay / sx;
        }
        // Half extents: a width of 4 at scale 3 gives 6.
        shape = WorldShape.Box(cx, cy, ux, uy, _size.X * 0.5f * sx, _size.Y * 0.5f * sy);
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        Size = ((BoxCollider2D)source)._size;
    }
}
