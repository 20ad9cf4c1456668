namespace Skyvane.Bench;

/// <summary>
/// The contact benchmarks' shared scene: 200 circles (radius 0.3-1.5) and 400 boxes (0.2 x 0.8, turned at random)
/// over the 10.8 x 19.2 field, each drifting at its own velocity and bouncing off the field's edges.
/// </summary>
internal sealed class ContactBenchScene
{
    public const int Circles = 200;
    public const int Boxes = 400;
    public const float HalfWidth = 5.4f;
    public const float HalfHeight = 9.6f;
    public const float Dt = 1f / 60f;

    public readonly int Count = Circles + Boxes;
    public readonly float[] X, Y, VX, VY, Radius, Angle;

    public ContactBenchScene(int seed = 12345)
    {
        var random = new Random(seed);
        X = new float[Count];
        Y = new float[Count];
        VX = new float[Count];
        VY = new float[Count];
        Radius = new float[Count];
        Angle = new float[Count];
        for (int i = 0; i < Count; i++)
        {
            X[i] = (float)(random.NextDouble() * 2 - 1) * HalfWidth;
            Y[i] = (float)(random.NextDouble() * 2 - 1) * HalfHeight;
            double heading = random.NextDouble() * Math.PI * 2;
            float speed = 1f + (float)random.NextDouble() * 2f;
            VX[i] = (float)Math.Cos(heading) * speed;
            VY[i] = (float)Math.Sin(heading) * speed;
            Radius[i] = i < Circles ? 0.3f + (float)random.NextDouble() * 1.2f : 0f;
            Angle[i] = i < Circles ? 0f : (float)(random.NextDouble() * 360.0);
        }
    }

    public static bool IsCircle(int i) => i < Circles;

    /// <summary>Advances one object by one frame and turns it back at the field's edges.</summary>
    public void Move(int i)
    {
        float x = X[i] + VX[i] * Dt, y = Y[i] + VY[i] * Dt;
        if (x < -HalfWidth || x > HalfWidth) VX[i] = -VX[i];
        if (y < -HalfHeight || y > HalfHeight) VY[i] = -VY[i];
        X[i] = x;
        Y[i] = y;
    }
}
