using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;

namespace Skyvane.Engine.Physics2D;

/// <summary>The colliders of one game loop; contacts are found once per frame after the updates.</summary>
public sealed class PhysicsWorld2D
{
    internal PhysicsWorld2D(GameLoop loop)
    {
        Loop = loop;
    }

    internal GameLoop Loop { get; }

    /// <summary>Colliders (enabled, on active objects, of the layers in the mask) that contain the world point.</summary>
    public int OverlapPoint(Vector2 worldPoint, int layerMask, List<Collider2D> results)
    {
        return 0;
    }

    internal void Step()
    {
    }
}
