using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>Angles between directions, in degrees.</summary>
public static class BulletMath
{
    /// <summary>The angle between two directions, 0 to 180 degrees; 0 when either is zero.</summary>
    public static float UnsignedAngle(Vector2 from, Vector2 to)
    {
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f);
        return MathHelper.ToDegrees(MathF.Acos(cos));
    }
}
