using Skyvane.Engine.Physics2D;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The physics layers of the virus field. Viruses live on <see cref="Virus"/> (mask 256, which area queries for
/// viruses use), obstacle viruses on <see cref="Obstacle"/>, the plane on <see cref="Plane"/>, everything else on layer 0. Two ordinary viruses never
/// make a contact: nothing reacts to it, and in a crowd those pairs would be most of the contact pass. An obstacle
/// still touches every virus (they turn away from it), walls, bullets and the plane touch both.
/// </summary>
public static class VirusLayers
{
    public const int Virus = 8;

    public const int Obstacle = 9;

    /// <summary>The player's plane, alone on its layer so that scans for the plane find nothing else.</summary>
    public const int Plane = 10;

    /// <summary>The mask of both virus layers, for area queries that look for any virus.</summary>
    public const int AnyVirusMask = (1 << Virus) | (1 << Obstacle);

    /// <summary>The layer a virus template of the component type goes on.</summary>
    public static int For<T>() where T : VenomCommon => typeof(VenomObstacle).IsAssignableFrom(typeof(T)) ? Obstacle : Virus;

    /// <summary>Sets the world's layer matrix for a virus battle (the same every time).</summary>
    public static void Apply(PhysicsWorld2D world) => world.IgnoreLayerCollision(Virus, Virus);
}
