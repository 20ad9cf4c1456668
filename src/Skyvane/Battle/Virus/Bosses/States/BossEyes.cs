using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Scene;

namespace VodozOzuv.Framework.Fsm;

/// <summary>The bosses' eyes following the leader plane.</summary>
public static class BossEyes
{
    /// <summary>Turns the eye's up axis to the leader plane while the offset (plane − eye) lies in the box.</summary>
    public static void LookAtLeader(Transform? eye, float minX, float maxX, float minY, float maxY)
    {
        if (eye == null) return;
        var leader = VirusBoss.LeaderPosition();
        if (leader == null) return;
        var e = eye.Position;
        var offset = leader.Value - new Vector2(e.X, e.Y);
        if (offset.X < minX || offset.X > maxX || offset.Y < minY || offset.Y > maxY) return;
        eye.Rotation = VenomCommon.RotationOf(VenomCommon.HeadingOf(offset));
    }
}
