/*
 * Drives a countdown component through a real game loop, frame by frame, and checks the values it
 * reports and the frames they arrive in. Make builds the loop, sets the time scale and mode, and
 * attaches a listener that logs "frame:value" strings. The tests then call Play, step the loop and
 * compare the log. Tick mode reports whole numbers and continuous mode reports the remaining time
 * on each step.
 */
using System.Globalization;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Core.Widgets;

public class CountDownComponentTests
{
    private static (GameLoop Loop, CountDownComponent CountDown, List<string> Calls) Make(bool tick, bool scaled, float timeScale)
    {
        var loop = new GameLoop();
        loop.Time.TimeScale = timeScale;
        var countDown = new GameObject("count").AddComponent<CountDownComponent>();
        countDown.isDuration = tick;
        countDown.isScale = scaled;
        var calls = new List<string>();
        // Each call with the frame it came in, so the timing shows too.
        countDown.AddListener(v => calls.Add(loop.Time.FrameCount + ":" + v.ToString("0.##", CultureInfo.InvariantCulture)));
        return (loop, countDown, calls);
    }

    [Theory]
    // Tick mode: Play(3) reports 2, 1, 0 and -1 at one-second steps (60 frames of 1/60 s), then nothing more.
    [InlineData(true, 1f, new[] { "61:2", "122:1", "183:0", "244:-1" })]
    // Scaled time at half speed: the same ticks twice as far apart.
    [InlineData(true, 0.5f, new[] { "121:2", "242:1" })]
    public void TickMode_ReportsOncePerTick_InScaledTime(bool scaled, float timeScale, string[] expected)
    {
        var (loop, countDown, calls) = Make(tick: true, scaled, timeScale);
        using var _ = loop;
        countDown.Play(3);
        // 300 frames cover the four ticks, the last at 244, and leave 56 more to show that no
        // fifth follows. At half speed a third tick would need about 363 frames.
        loop.StepFrames(300);

        Assert.Equal(expected, calls.Take(expected.Length));
        if (timeScale == 1f) Assert.Equal(4, calls.Count);
        Assert.False(countDown.isPause);
    }

    [Fact]
    public void TickMode_InRealTime_IgnoresTheTimeScale()
    {
        var (loop, countDown, calls) = Make(tick: true, scaled: false, timeScale: 0f);
        using var _ = loop;
        countDown.Play(2);
        loop.StepFrames(200);

        Assert.Equal(new[] { "61:1", "122:0", "183:-1" }, calls);
    }

    [Fact]
    public void ContinuousMode_ReportsEveryFrame_AndPausesAfterGoingBelowZero()
    {
        var (loop, countDown, calls) = Make(tick: false, scaled: true, timeScale: 1f);
        using var _ = loop;
        countDown.Play(0.5);
        // 0.125 has an exact binary form, so the fourth step lands on exactly 0. Zero does not
        // pause the countdown; the fifth step, at -0.125, does, and the other five steps report
        // nothing.
        for (int i = 0; i < 10; i++) loop.Step(0.125f);

        Assert.Equal(new[] { "0.38", "0.25", "0.13", "0", "-0.13" }, calls.Select(c => c[(c.IndexOf(':') + 1)..]));
        Assert.True(countDown.isPause);
    }

    [Fact]
    public void Stop_HoldsTheCountdown_AndResumeGoesOn()
    {
        var (loop, countDown, calls) = Make(tick: true, scaled: true, timeScale: 1f);
        using var _ = loop;
        countDown.Play(5);
        loop.StepFrames(30);
        countDown.Stop();
        loop.StepFrames(120);
        Assert.Empty(calls);

        countDown.Resume();
        // 30 + 61 frames of running time suffice for one tick but not two.
        loop.StepFrames(61);
        Assert.Single(calls);
        Assert.EndsWith(":4", calls[0]);
    }
}
