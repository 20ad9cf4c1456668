/*
 * Holds the arrays of an indexed triangle mesh and checks their lengths once, in the constructor,
 * so drawing code can rely on one normal and one colour per position and on whole triangles.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Render;

/// <summary>A triangle mesh with a colour per vertex, in its own local units.</summary>
public sealed class MeshData
{
    public MeshData(string name, Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices)
    {
        if (positions.Length != normals.Length || positions.Length != colors.Length)
            throw new ArgumentException($"Mesh {name}: positions, normals and colours differ in length.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh {name}: index count is not a multiple of 3.");
        Name = name;
        // The arrays are kept by reference, not copied, so a caller that edits them later edits
        // the mesh.
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    public int[] Indices { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Backend cache (vertex and index buffers).</summary>
    internal object? GpuHandle { get; set; }
}
