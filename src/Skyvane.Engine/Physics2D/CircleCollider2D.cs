using Skyvane.Engine.Scene;

namespace Skyvane.Engine.Physics2D;

/// <summary>A circle; the radius scales with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0f, value);
            ParamsChanged();
        }
    }

    private protected override void BuildShape(float cx, float cy, float ax, float ay, float sx, float sy, out WorldShape shape)
    {
        shape = WorldShape.Circle(cx, cy, _radius * MathF.Max(sx, sy));
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        Radius = ((CircleCollider2D)source)._radius;
    }
}
