/*
 * Forwards each draw to the random source of GameLoop.Current, looked up again on every access, so
 * numbers come from whichever loop is current at that moment and nothing is kept here.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Host;

/// <summary>Static access to the running loop's random source.</summary>
public static class Rng
{
    public static int Range(int minInclusive, int maxExclusive) => GameLoop.Current.Random.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => GameLoop.Current.Random.Range(minInclusive, maxInclusive);

    public static float Value => GameLoop.Current.Random.Value;

    public static Vector2 InsideUnitCircle => GameLoop.Current.Random.InsideUnitCircle();

    public static Vector3 InsideUnitSphere => GameLoop.Current.Random.InsideUnitSphere();
}
