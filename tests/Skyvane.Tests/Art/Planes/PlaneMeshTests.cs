/*
 * Checks the geometry built for each plane level, without a session or a registry. Mesh turns a
 * level's look into mesh data, and the tests walk its index list three entries at a time or scan
 * its positions. They cover size limits, flat normals, closed surfaces, proportions and mirror
 * symmetry. Others compare levels with each other, using Fingerprint for whole meshes and
 * PlaneLooks for lengths and families. Positions are compared exactly for shared edges, but with a
 * tolerance through Key and HasNear for mirror images.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Planes;
using Skyvane.Engine.Render;

namespace Skyvane.Tests.Art.Planes;

public class PlaneMeshTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= PlaneLooks.MaxLevel; level++) data.Add(level);
        return data;
    }

    private static MeshData Mesh(int level) => PlaneMeshBuilder.Build(PlaneLooks.For(level), "test_" + level);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Mesh_StaysWithinBudgetAndHasFiniteFlatFaces(int level)
    {
        var mesh = Mesh(level);

        Assert.InRange(mesh.TriangleCount, 200, 2000);
        // With at most 65534 vertices the highest index is 65533, which fits in 16 bits.
        Assert.InRange(mesh.Positions.Length, 3, 65534);
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Assert.All(new[] { idx[t], idx[t + 1], idx[t + 2] }, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
            var a = mesh.Positions[idx[t]];
            var b = mesh.Positions[idx[t + 1]];
            var c = mesh.Positions[idx[t + 2]];
            Assert.True(Finite(a) && Finite(b) && Finite(c), $"triangle {t / 3} has a non-finite corner");
            var n = mesh.Normals[idx[t]];
            Assert.True(Finite(n), $"triangle {t / 3} has a non-finite normal");
            Assert.Equal(1f, n.Length(), 3);
            // Flat shading: one normal for the face, and the winding turns the same way.
            Assert.Equal(n, mesh.Normals[idx[t + 1]]);
            Assert.Equal(n, mesh.Normals[idx[t + 2]]);
            // The direction of this cross product follows the winding of the corners. Its length
            // is zero when the corners coincide or lie on a line, so that is ruled out before
            // Normalize, which would otherwise divide by zero.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 0f, $"triangle {t / 3} is degenerate");
            // A dot product of 0.999 allows about 2.6 degrees between the stored normal and the
            // winding.
            Assert.True(Vector3.Dot(Vector3.Normalize(face), n) > 0.999f, $"triangle {t / 3}: winding and normal disagree");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Mesh_IsMadeOfClosedPartsFacingOutwards(int level)
    {
        var mesh = Mesh(level);
        // Edges are keyed by position and not by index, because flat shading gives faces that meet
        // at a corner separate vertices there. Neighbouring faces must therefore use exactly equal
        // coordinates.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var idx = mesh.Indices;
        double volume = 0;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = mesh.Positions[idx[t]];
            var b = mesh.Positions[idx[t + 1]];
            var c = mesh.Positions[idx[t + 2]];
            Count(edges, a, b);
            Count(edges, b, c);
            Count(edges, c, a);
            // Adds the signed volume of the tetrahedron between the origin and the face. Over a
            // closed surface facing outwards the sum is the enclosed volume, and faces turned
            // inwards subtract from it. Corners at 1 on each axis give 1/6.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        // Every edge is walked once each way: no holes, and no face turned against its neighbours.
        foreach (var ((p, q), n) in edges)
        {
            // A missing reverse edge leaves back at 0, so an open border fails. Counts above 1 are
            // allowed as long as both directions match.
            edges.TryGetValue((q, p), out int back);
            Assert.True(n == back, $"edge {p} -> {q} is walked {n} times one way and {back} the other");
        }
        var look = PlaneLooks.For(level);
        Assert.True(volume > look.Length * look.BodyWidth * look.BodyHeight, $"enclosed volume {volume} is too small: faces turned inwards?");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Mesh_HasTheNoseAlongZTopAlongYAndIsMirrorSymmetric(int level)
    {
        var mesh = Mesh(level);
        // The limits start at the opposite extremes, so the first vertex replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        float length = max.Z - min.Z, span = max.X - min.X, height = max.Y - min.Y;
        Assert.InRange(length, 105f, 175f);
        Assert.InRange(span, 95f, 170f);
        Assert.True(height < length * 0.5f, $"height {height} against length {length}");
        Assert.Equal(-min.X, max.X, 2);

        // The nose is the foremost point and sits on the centre line.
        var nose = mesh.Positions.MaxBy(p => p.Z);
        // The nose may be off centre by less than 5% of the span, which is 5 units for a span of
        // 100.
        Assert.True(MathF.Abs(nose.X) < span * 0.05f, $"nose at x {nose.X}");

        // Every vertex has its mirror image across x = 0.
        var set = new HashSet<(int, int, int)>();
        // The set must hold the whole mesh before any mirror image is looked up.
        foreach (var p in mesh.Positions) set.Add(Key(p));
        Assert.All(mesh.Positions, p => Assert.True(HasNear(set, new Vector3(-p.X, p.Y, p.Z)), $"{p} has no mirror image"));
    }

    [Fact]
    public void Meshes_DifferFromLevelToLevel()
    {
        var seen = new Dictionary<string, int>();
        for (int level = 1; level <= PlaneLooks.MaxLevel; level++)
        {
            string print = Fingerprint(Mesh(level));
            // On a match, other holds the earlier level with the same fingerprint, which the
            // message reports.
            Assert.False(seen.TryGetValue(print, out int other), $"levels {other} and {level} have the same mesh");
            seen[print] = level;
        }
    }

    [Fact]
    public void HigherLevels_AreLongerAndTheTopFamilyGlows()
    {
        for (int level = 2; level <= PlaneLooks.MaxLevel; level++)
            Assert.True(PlaneLooks.For(level).Length > PlaneLooks.For(level - 1).Length, $"level {level} is not longer than {level - 1}");
        Assert.True(Extent(Mesh(50)) > Extent(Mesh(1)) * 1.3f);
        for (int level = 1; level <= PlaneLooks.MaxLevel; level++)
        {
            var look = PlaneLooks.For(level);
            bool glows = look.Colors.HasGlow && Mesh(level).Colors.Contains(look.Colors.Glow);
            // Checked both ways: levels below 25 must not glow, and from 25 on the look must have
            // a glow colour that some vertex really uses.
            Assert.Equal(level >= 25, glows);
        }
    }

    [Theory]
    [InlineData(1, PlaneFamily.Trainer)]
    [InlineData(7, PlaneFamily.Trainer)]
    [InlineData(8, PlaneFamily.TwinBoom)]
    [InlineData(15, PlaneFamily.Jet)]
    [InlineData(22, PlaneFamily.SweptFighter)]
    [InlineData(29, PlaneFamily.Delta)]
    [InlineData(36, PlaneFamily.Bomber)]
    [InlineData(42, PlaneFamily.Bomber)]
    [InlineData(43, PlaneFamily.Future)]
    [InlineData(50, PlaneFamily.Future)]
    [InlineData(0, PlaneFamily.Trainer)]
    [InlineData(99, PlaneFamily.Future)]
    public void Family_ChangesEverySevenLevels(int level, PlaneFamily family)
    {
        // Families are seven levels long, so 1 to 7 are Trainer and 8 starts TwinBoom. The last
        // one, from 43, runs to 50. Levels outside the range are clamped first: 0 is treated as 1
        // and 99 as 50.
        Assert.Equal(family, PlaneLooks.FamilyOf(level));
        Assert.Equal(family, PlaneLooks.For(level).Family);
        Assert.Equal(Math.Clamp(level, 1, PlaneLooks.MaxLevel), PlaneLooks.For(level).Level);
    }

    private static float Extent(MeshData mesh) => mesh.Positions.Max(p => p.Z) - mesh.Positions.Min(p => p.Z);

    private static void Count(Dictionary<(Vector3, Vector3), int> edges, Vector3 p, Vector3 q)
    {
        // An edge not seen before leaves n at 0, so its first count is 1.
        edges.TryGetValue((p, q), out int n);
        edges[(p, q)] = n + 1;
    }

    /// <summary>
    /// Rounds to hundredths of a unit so that positions can be compared as integers: 1.234 becomes
    /// 123.
    /// </summary>
    private static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 100f), (int)MathF.Round(p.Y * 100f), (int)MathF.Round(p.Z * 100f));

    /// <summary>
    /// Also looks one step to each side on all three axes, 27 cells in all. Two nearly equal values
    /// can round apart, as 1.2349 gives 123 and 1.2351 gives 124.
    /// </summary>
    private static bool HasNear(HashSet<(int, int, int)> set, Vector3 p)
    {
        var (x, y, z) = Key(p);
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                for (int dz = -1; dz <= 1; dz++)
                    if (set.Contains((x + dx, y + dy, z + dz))) return true;
        return false;
    }

    /// <summary>
    /// Combines the triangle count with a hash of rounded positions and packed colours, in order.
    /// HashCode is seeded at random per process, so the text can be compared only within one run
    /// and must not be stored.
    /// </summary>
    private static string Fingerprint(MeshData mesh)
    {
        var hash = new HashCode();
        foreach (var p in mesh.Positions) hash.Add(Key(p));
        foreach (var c in mesh.Colors) hash.Add(c.PackedValue);
        return $"{mesh.TriangleCount}:{hash.ToHashCode()}";
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
