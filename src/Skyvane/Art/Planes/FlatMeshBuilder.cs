using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Planes;

/// <summary>
/// Collects faces of a flat-shaded mesh: every face has its own vertices and one normal, turned away from a point
/// inside the part it belongs to, and its vertices wound counter-clockwise about that normal.
/// </summary>
internal sealed class FlatMeshBuilder
{
    private const float MinDoubleArea = 1e-4f;
    private const float PlanarTolerance = 1e-3f;

    private readonly List<Vector3> _positions = new(2048);
    private readonly List<Vector3> _normals = new(2048);
    private readonly List<Color> _colors = new(2048);
    private readonly List<int> _indices = new(4096);

    public int TriangleCount => _indices.Count / 3;

    public int VertexCount => _positions.Count;

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>One triangle; a degenerate one is dropped.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 inside)
    {
        var n = Vector3.Cross(b - a, c - a);
        float len = n.Length();
        if (len < MinDoubleArea) return;
        Face(n / len, color, inside, stackalloc Vector3[] { a, b, c });
    }

    /// <summary>A quad a-b-c-d (in order round its edge): four shared vertices when flat, else two triangles.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 inside)
    {
        var n = Vector3.Cross(c - a, d - b);
        float len = n.Length();
        bool flat = len >= MinDoubleArea;
        if (flat)
        {
            n /= len;
            float ad = Vector3.Dot(n, a), tolerance = PlanarTolerance * MathF.Max((c - a).Length(), (d - b).Length());
            flat = MathF.Abs(Vector3.Dot(n, b) - ad) < tolerance
                && MathF.Abs(Vector3.Dot(n, c) - ad) < tolerance
                && MathF.Abs(Vector3.Dot(n, d) - ad) < tolerance
                && Vector3.Cross(b - a, c - a).Length() >= MinDoubleArea
                && Vector3.Cross(c - a, d - a).Length() >= MinDoubleArea;
        }
        if (!flat)
        {
            Triangle(a, b, c, color, inside);
            Triangle(a, c, d, color, inside);
            return;
        }
        Face(n, color, inside, stackalloc Vector3[] { a, b, c, d });
    }

    /// <summary>A convex polygon closing a ring, as a fan round its centre.</summary>
    public void Cap(ReadOnlySpan<Vector3> ring, Color color, Vector3 inside)
    {
        var centre = Vector3.Zero;
        foreach (var p in ring) centre += p;
        centre /= ring.Length;
        if (ring.Length == 4)
        {
            Quad(ring[0], ring[1], ring[2], ring[3], color, inside);
            return;
        }
        for (int i = 0; i < ring.Length; i++) Triangle(centre, ring[i], ring[(i + 1) % ring.Length], color, inside);
    }

    /// <summary>Scales the whole mesh evenly so it is <paramref name="length"/> long along z, centred on z = 0.</summary>
    public void FitLength(float length)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var p in _positions)
        {
            min = MathF.Min(min, p.Z);
            max = MathF.Max(max, p.Z);
        }
        if (!(max > min)) return;
        float scale = length / (max - min);
        var shift = new Vector3(0f, 0f, -(min + max) * 0.5f);
        for (int i = 0; i < _positions.Count; i++) _positions[i] = (_positions[i] + shift) * scale;
    }

    public MeshData Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());

    /// <summary>A flat convex face: turned away from the inside point, then wound as a fan round its first corner.</summary>
    private void Face(Vector3 n, Color color, Vector3 inside, Span<Vector3> corners)
    {
        var centre = Vector3.Zero;
        foreach (var p in corners) centre += p;
        centre /= corners.Length;
        if (Vector3.Dot(n, centre - inside) < 0f)
        {
            n = -n;
            corners[1..].Reverse();
        }
        int v = _positions.Count;
        foreach (var p in corners)
        {
            _positions.Add(p);
            _normals.Add(n);
            _colors.Add(color);
        }
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            _indices.Add(v);
            _indices.Add(v + i);
            _indices.Add(v + i + 1);
        }
    }
}
