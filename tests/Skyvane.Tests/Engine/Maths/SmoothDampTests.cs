/*
 * Runs the scalar and the vector form of the smoothing function side by side, feeding each result
 * and velocity back into the next call as a game frame would. The velocity passed by reference is
 * the only memory between calls, so each moving value needs its own.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;

namespace Skyvane.Tests.Engine.Maths;

public class SmoothDampTests
{
    // A holder chasing a point: it closes in within a few smoothing times and never lands beyond the point.
    [Theory]
    [InlineData(0f, 10f, 0.3f)]
    [InlineData(5f, -3f, 0.1f)]
    [InlineData(2f, 2.001f, 1f)]
    public void ClosesInWithoutPassingTheTarget(float from, float to, float smoothTime)
    {
        float x = from, v = 0f;
        var p = new Vector2(from, -from);
        var pv = Vector2.Zero;
        var target = new Vector2(to, -to);
        // 240 frames at 1/60 s are 4 seconds, which is 4 smoothing times even for the slowest
        // case.
        for (int i = 0; i < 240; i++)
        {
            x = Mathf.SmoothDamp(x, to, ref v, smoothTime, 1f / 60f);
            p = Mathf.SmoothDamp(p, target, ref pv, smoothTime, 1f / 60f);
            // The product is negative only when x lies beyond the target. From 5 to -3, x = -3.1
            // would give -8 * 0.1 = -0.8, while landing exactly gives 0 and passes.
            Assert.True((to - from) * (to - x) >= 0f, $"passed the target at step {i}: {x}");
            Assert.True(Vector2.Dot(target - new Vector2(from, -from), target - p) >= 0f, $"passed the target at step {i}: {p}");
        }
        Assert.Equal(to, x, 2);
        Assert.Equal(to, p.X, 2);
        Assert.Equal(-to, p.Y, 2);
    }

    [Fact]
    public void AFrameOfNoTime_StaysPut()
    {
        var v = new Vector2(3f, 0f);
        // With a frame time of zero, a velocity worked out by dividing by it would not be finite,
        // so both position and velocity must come back unchanged.
        Assert.Equal(new Vector2(1f, 1f), Mathf.SmoothDamp(new Vector2(1f, 1f), new Vector2(9f, 9f), ref v, 0.2f, 0f));
        Assert.Equal(new Vector2(3f, 0f), v);
    }
}
