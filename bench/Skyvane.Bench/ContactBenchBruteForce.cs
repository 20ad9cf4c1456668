using Skyvane.Engine.Physics2D;

namespace Skyvane.Bench;

/// <summary>The reference: every pair of the same shapes tested each frame (bounds first, then the exact test).</summary>
internal sealed class ContactBenchBruteForce : IBenchmark
{
    private ContactBenchScene _scene = null!;
    private WorldShape[] _shapes = null!;
    private long _contactSum;
    private int _frames;

    // The same frames for the three passes; the long warm-up also lets the contact pools reach their peak.
    public int WarmupIterations => 3000;

    public int Iterations => 500;

    public string Note => $"touching pairs/frame {(double)_contactSum / Math.Max(1, _frames):F0}";

    public void Setup()
    {
        _scene = new ContactBenchScene();
        _shapes = new WorldShape[_scene.Count];
        for (int i = 0; i < _scene.Count; i++) Place(i);
    }

    private void Place(int i)
    {
        var s = _scene;
        if (ContactBenchScene.IsCircle(i))
        {
            _shapes[i] = WorldShape.Circle(s.X[i], s.Y[i], s.Radius[i]);
            return;
        }
        float a = s.Angle[i] * MathF.PI / 180f;
        _shapes[i] = WorldShape.Box(s.X[i], s.Y[i], MathF.Cos(a), MathF.Sin(a), 0.1f, 0.4f);
    }

    public void Iterate()
    {
        int n = _scene.Count;
        for (int i = 0; i < n; i++)
        {
            _scene.Move(i);
            Place(i);
        }
        int touching = 0;
        var shapes = _shapes;
        for (int i = 0; i < n; i++)
        {
            ref var a = ref shapes[i];
            for (int j = i + 1; j < n; j++)
            {
                ref var b = ref shapes[j];
                if (!a.AabbOverlaps(b)) continue;
                if (ShapeTests.Overlap(a, b)) touching++;
            }
        }
        _contactSum += touching;
        _frames++;
    }
}
