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

    internal void Step()
    {
    }
}
