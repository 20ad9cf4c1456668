/*
 * Registers one benchmark class three times, to time plane meshes, plane pictures or both
 * together. Setup builds every look and mesh beforehand; Iterate then either rebuilds them or
 * takes the prepared ones, depending on the two flags, so the pictures-only variant doesn't pay
 * for mesh building.
 */
using Skyvane.Art.Planes;
using Skyvane.Engine.Render;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterPlaneArt()
    {
        BenchRunner.Register("plane-art-50-meshes", () => new PlaneArtBench(meshes: true, pictures: false));
        BenchRunner.Register("plane-art-50-pictures", () => new PlaneArtBench(meshes: false, pictures: true));
        BenchRunner.Register("plane-art-50-both", () => new PlaneArtBench(meshes: true, pictures: true));
    }
}

/// <summary>Makes the 50 plane models and/or their 256 x 256 pictures from nothing, as their first loads do.</summary>
public sealed class PlaneArtBench : IBenchmark
{
    private readonly bool _meshes;
    private readonly bool _pictures;
    private readonly PlaneLook[] _looks = new PlaneLook[PlaneLooks.MaxLevel];
    private readonly MeshData[] _built = new MeshData[PlaneLooks.MaxLevel];
    /// <summary>
    /// Summed once in Setup over all the planes, for the note only.
    /// </summary>
    private int _triangles;

    public PlaneArtBench(bool meshes, bool pictures)
    {
        _meshes = meshes;
        _pictures = pictures;
    }

    public int WarmupIterations => 3;

    public int Iterations => 30;

    public string Note => $"all 50 per op; {_triangles} triangles in all";

    public void Setup()
    {
        for (int i = 0; i < _looks.Length; i++)
        {
            // Levels count from 1 and the arrays from 0, so index 0 holds level 1.
            _looks[i] = PlaneLooks.For(i + 1);
            _built[i] = PlaneMeshBuilder.Build(_looks[i], "bench");
            _triangles += _built[i].TriangleCount;
        }
    }

    public void Iterate()
    {
        for (int i = 0; i < _looks.Length; i++)
        {
            var look = _meshes ? PlaneLooks.For(i + 1) : _looks[i];
            // A picture needs a mesh in either case: the fresh one when meshes are timed, else the
            // one from Setup.
            var mesh = _meshes ? PlaneMeshBuilder.Build(look, "bench") : _built[i];
            if (_pictures) PlanePicture.Draw(mesh, look.Colors, PlaneArt.PictureSize);
        }
    }
}
