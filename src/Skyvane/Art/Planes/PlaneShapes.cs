using Microsoft.Xna.Framework;

namespace Skyvane.Art.Planes;

/// <summary>
/// The solids a plane is made of, in model units (nose along +z, top along +y): lofts through rings for bodies,
/// booms, engines and canopies, and airfoil slabs for wings, fins and blades.
/// </summary>
internal static class PlaneShapes
{
    /// <summary>Upper faces of an airfoil ring are sides 0 to 2, lower faces 3 to 5.</summary>
    public const int AirfoilSides = 6;

    /// <summary>
    /// Skins consecutive rings (all of one length; a ring of one point is a tip) and closes open ends with caps.
    /// <paramref name="color"/> gets the segment (0 = between ring 0 and 1) and the side (edge from point k to k+1).
    /// </summary>
    public static void Loft(FlatMeshBuilder b, Vector3[][] rings, Vector3[] centres, Func<int, int, Color> color, Color cap)
    {
        for (int s = 0; s + 1 < rings.Length; s++)
        {
            var r0 = rings[s];
            var r1 = rings[s + 1];
            var inside = (centres[s] + centres[s + 1]) * 0.5f;
            if (r0.Length == 1 && r1.Length == 1) continue;
            if (r0.Length == 1 || r1.Length == 1)
            {
                var tip = r0.Length == 1 ? r0[0] : r1[0];
                var ring = r0.Length == 1 ? r1 : r0;
                var ringCentre = r0.Length == 1 ? centres[s + 1] : centres[s];
                for (int k = 0; k < ring.Length; k++)
                    b.Triangle(tip, ring[k], ring[(k + 1) % ring.Length], color(s, k), ringCentre);
                continue;
            }
            for (int k = 0; k < r0.Length; k++)
            {
                int k1 = (k + 1) % r0.Length;
                b.Quad(r0[k], r0[k1], r1[k1], r1[k], color(s, k), inside);
            }
        }
        if (rings[0].Length > 2) b.Cap(rings[0], cap, centres[1]);
        if (rings[^1].Length > 2) b.Cap(rings[^1], cap, centres[^2]);
    }

    /// <summary>
    /// A ring round <paramref name="centre"/> across z: an ellipse of half-width rx and half-height ry, starting at
    /// the top and going round towards +x, rotated so a flat face sits on the top and on the bottom.
    /// </summary>
    public static Vector3[] Ellipse(Vector3 centre, float rx, float ry, int sides)
    {
        if (rx <= 0f && ry <= 0f) return new[] { centre };
        var ring = new Vector3[sides];
        for (int k = 0; k < sides; k++)
        {
            float a = MathHelper.TwoPi * (k + 0.5f) / sides;
            ring[k] = centre + new Vector3(MathF.Sin(a) * rx, MathF.Cos(a) * ry, 0f);
        }
        return ring;
    }

    /// <summary>The upper half of an ellipse closed by its base line: a canopy or a fairing section.</summary>
    public static Vector3[] Dome(Vector3 baseCentre, float rx, float ry, int arcSides)
    {
        if (rx <= 0f && ry <= 0f) return new[] { baseCentre };
        var ring = new Vector3[arcSides + 1];
        for (int k = 0; k <= arcSides; k++)
        {
            float a = MathHelper.Pi * k / arcSides - MathHelper.PiOver2;
            ring[k] = baseCentre + new Vector3(MathF.Sin(a) * rx, MathF.Cos(a) * ry, 0f);
        }
        return ring;
    }

    /// <summary>
    /// A six-point airfoil section: leading edge at <paramref name="le"/>, chord running back along −z, thickness
    /// along <paramref name="up"/>; thickest a third of the way back.
    /// </summary>
    public static Vector3[] Airfoil(Vector3 le, float chord, float thickness, Vector3 up)
    {
        var back = -Vector3.UnitZ * chord;
        var h = up * (thickness * 0.5f);
        return new[]
        {
            le,
            le + back * 0.22f + h,
            le + back * 0.6f + h * 0.7f,
            le + back,
            le + back * 0.6f - h * 0.7f,
            le + back * 0.22f - h,
        };
    }

    /// <summary>Centre of an airfoil ring, for facing its faces outwards.</summary>
    public static Vector3 AirfoilCentre(Vector3 le, float chord) => le - Vector3.UnitZ * (chord * 0.4f);

    /// <summary>
    /// A wing, fin or blade from its root to its tip, split at the span fractions <paramref name="breaks"/> (inner
    /// ones, ascending) so each stretch can have its own colour; <paramref name="color"/> gets stretch and side.
    /// </summary>
    public static void Panel(FlatMeshBuilder b, Vector3 rootLe, Vector3 tipLe, float rootChord, float tipChord,
        float rootThickness, float tipThickness, Vector3 up, ReadOnlySpan<float> breaks, Func<int, int, Color> color, Color cap)
    {
        int n = breaks.Length + 2;
        var rings = new Vector3[n][];
        var centres = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            float f = i == 0 ? 0f : i == n - 1 ? 1f : breaks[i - 1];
            var le = Vector3.Lerp(rootLe, tipLe, f);
            float chord = MathHelper.Lerp(rootChord, tipChord, f);
            rings[i] = Airfoil(le, chord, MathHelper.Lerp(rootThickness, tipThickness, f), up);
            centres[i] = AirfoilCentre(le, chord);
        }
        Loft(b, rings, centres, color, cap);
    }

    /// <summary>A body of revolution-like loft along z through stations (centre, half-width, half-height).</summary>
    public static void Body(FlatMeshBuilder b, ReadOnlySpan<Station> stations, int sides, Func<int, int, Color> color, Color cap) =>
        Loft(b, stations, st => Ellipse(st.Centre, st.HalfWidth, st.HalfHeight, sides), st => st.Centre, color, cap);

    /// <summary>A dome-section loft along z (canopies, spines), its flat base on the stations' centres.</summary>
    public static void DomeBody(FlatMeshBuilder b, ReadOnlySpan<Station> stations, int arcSides, Func<int, int, Color> color, Color cap) =>
        Loft(b, stations, st => Dome(st.Centre, st.HalfWidth, st.HalfHeight, arcSides),
            st => st.Centre + new Vector3(0f, st.HalfHeight * 0.4f, 0f), color, cap);

    private static void Loft(FlatMeshBuilder b, ReadOnlySpan<Station> stations, Func<Station, Vector3[]> ring,
        Func<Station, Vector3> centre, Func<int, int, Color> color, Color cap)
    {
        var rings = new Vector3[stations.Length][];
        var centres = new Vector3[stations.Length];
        for (int i = 0; i < stations.Length; i++)
        {
            rings[i] = ring(stations[i]);
            centres[i] = centre(stations[i]);
        }
        Loft(b, rings, centres, color, cap);
    }

    /// <summary>One cross-section of a body: its centre and its half extents across and up.</summary>
    public readonly record struct Station(Vector3 Centre, float HalfWidth, float HalfHeight)
    {
        public Station(float z, float y, float halfWidth, float halfHeight, float x = 0f)
            : this(new Vector3(x, y, z), halfWidth, halfHeight)
        {
        }
    }
}
