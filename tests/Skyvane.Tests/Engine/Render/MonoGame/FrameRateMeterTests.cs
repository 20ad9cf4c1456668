/*
 * Feeds made-up times to the frame rate meter and checks the text of its report, so no real
 * waiting is involved.
 */
using System.Diagnostics;
using Skyvane.Engine.Render.MonoGame;

namespace Skyvane.Tests.Engine.Render.MonoGame;

public class FrameRateMeterTests
{
    /// <summary>
    /// Turns milliseconds into Stopwatch ticks, the unit Drawn takes for its time stamp, since the
    /// tick frequency differs between machines.
    /// </summary>
    private static long Ms(double ms) => (long)(ms * Stopwatch.Frequency / 1000.0);

    /// <summary>
    /// Frames 11 to 20 make up the later half: 20 ms apart gives 50 fps, and the 50 ms draws of the
    /// slow half must not show in the median or p95.
    /// </summary>
    [Fact]
    public void Report_GivesTheRateAndTimesOfTheLaterHalf()
    {
        var meter = new FrameRateMeter(capacity: 100);
        long t = 0;
        // Ten slow loading frames (100 ms apart), then ten at 20 ms: the later half is the fast one alone.
        for (int i = 0; i < 20; i++)
        {
            t += Ms(i < 10 ? 100 : 20);
            meter.Stepped(1.0);
            meter.Stepped(0.5);
            meter.Drawn(t, i < 10 ? 50.0 : 4.0);
        }
        string report = meter.Report();
        Assert.Equal(20, meter.Frames);
        Assert.Contains("later half (10 frames): 50.0 fps", report);
        Assert.Contains("frame to frame median 20.00 ms", report);
        // The two steps before a draw are one frame's step time.
        Assert.Contains("step median 1.50 ms", report);
        Assert.Contains("draw median 4.00 ms / p95 4.00 ms", report);
    }

    /// <summary>
    /// Frames 9 to 30 find no room but are still counted. The even 10 ms spacing gives 100 fps.
    /// </summary>
    [Fact]
    public void PastItsCapacity_OnlyTheCountGoesOn()
    {
        var meter = new FrameRateMeter(capacity: 8);
        for (int i = 1; i <= 30; i++) meter.Drawn(Ms(i * 10), 1.0);
        Assert.Equal(30, meter.Frames);
        Assert.StartsWith("Window frames: 30 drawn, 100.0 fps", meter.Report());
    }

    /// <summary>
    /// One frame has no gap to measure, so no rate can be given.
    /// </summary>
    [Fact]
    public void TooFewFrames_GiveTheCountAlone()
    {
        var meter = new FrameRateMeter(capacity: 8);
        meter.Drawn(Ms(10), 1.0);
        Assert.Equal("Window frames: 1 drawn", meter.Report());
    }
}
