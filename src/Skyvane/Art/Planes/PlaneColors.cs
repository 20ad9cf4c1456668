/*
 * Holds the eight colours and the glow flag that a plane's parts are painted with, and mixes two
 * such paints.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Art.Planes;

/// <summary>The paint of one plane.</summary>
public readonly record struct PlaneColors(
    Color Hull,
    Color Belly,
    Color Wing,
    Color Accent,
    Color Trim,
    Color Glass,
    Color Metal,
    Color Glow,
    bool HasGlow)
{
    /// <summary>
    /// The flag cannot be mixed by t, so the result glows if either end does, even at t = 0.
    /// </summary>
    public static PlaneColors Lerp(in PlaneColors a, in PlaneColors b, float t) => new(
        Color.Lerp(a.Hull, b.Hull, t),
        Color.Lerp(a.Belly, b.Belly, t),
        Color.Lerp(a.Wing, b.Wing, t),
        Color.Lerp(a.Accent, b.Accent, t),
        Color.Lerp(a.Trim, b.Trim, t),
        Color.Lerp(a.Glass, b.Glass, t),
        Color.Lerp(a.Metal, b.Metal, t),
        Color.Lerp(a.Glow, b.Glow, t),
        a.HasGlow || b.HasGlow);
}
