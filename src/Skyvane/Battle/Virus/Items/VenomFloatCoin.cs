using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Virus;

/// <summary>A pooled floating pickup that bursts out of a point and flies to its counter.</summary>
public abstract class VenomFloatCoin : VodozOzuvItem
{
    /// <summary>In use.</summary>
    public virtual void SetInit() => _isDirty = false;

    public virtual void Moving(Vector2 pos, float angle, Vector2 target, float preMoveCircleRadius, float preMoveDuration)
    {
    }

    /// <summary>Where the burst of an angle ends: radius units from the start, along up turned by the angle.</summary>
    public static Vector3 BurstPoint(Vector3 from, float angle, float radius)
    {
        var dir = Vector3.Transform(Vector3.UnitY, VenomCommon.RotationOf(angle));
        return new Vector3(from.X + dir.X * radius, from.Y + dir.Y * radius, from.Z);
    }
}
