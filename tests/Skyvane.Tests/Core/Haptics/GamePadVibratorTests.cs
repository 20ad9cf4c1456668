/*
 * Checks GamePadVibrator at two levels. The theories ask StrengthAt for the strength at a given
 * time, while the facts start a vibration, step a GameLoop and look at the values sent to the
 * motor callback. The vibrator is never handed the loop, yet stepping the loop is what drives it,
 * so each fact creates its loop first.
 */
using Skyvane.Engine.Host;

namespace Skyvane.Tests.Core.Haptics;

public sealed class GamePadVibratorTests
{
    private static readonly long[] Success = { 0, 15, 15, 300 };
    private static readonly int[] SuccessAmplitudes = { 0, 255, 0, 128 };
    private static readonly long[] Even = { 100, 100, 100, 100 };
    private const float Default = 180f / 255f;

    [Theory]
    [InlineData(0.005f, 1f)]
    [InlineData(0.020f, 0f)]
    [InlineData(0.100f, 128f / 255f)]
    [InlineData(0.329f, 128f / 255f)]
    [InlineData(0.331f, 0f)]
    [InlineData(5f, 0f)]
    public void Waveform_WithAmplitudes_GivesEachEntryItsStrength_AndEndsStill(float t, float expected)
    {
        // A repeat of -1 plays the waveform once, which is why 5 s gives 0.
        Assert.Equal(expected, GamePadVibrator.StrengthAt(Success, SuccessAmplitudes, -1, t), 4);
    }

    [Theory]
    // Without amplitudes the entries alternate off and on at the default strength.
    [InlineData(-1, 0.05f, 0f)]
    [InlineData(-1, 0.15f, Default)]
    [InlineData(-1, 0.25f, 0f)]
    [InlineData(-1, 0.35f, Default)]
    [InlineData(-1, 0.45f, 0f)]
    // Repeating from entry 2 loops the last 0.2 s after the first 0.2 s.
    [InlineData(2, 0.45f, 0f)]
    [InlineData(2, 0.55f, Default)]
    [InlineData(2, 1.05f, 0f)]
    [InlineData(2, 1.15f, Default)]
    public void Waveform_WithoutAmplitudes_AlternatesOffAndOn_AndLoopsFromTheRepeatEntry(int repeat, float t, float expected)
    {
        Assert.Equal(expected, GamePadVibrator.StrengthAt(Even, null, repeat, t), 4);
    }
    [Fact]
    public void Haptics_RunTheMotorsForTheirLengthInRealTime_AndOnceWarmAllocateNothing()
    {
        // Scaled time is stopped below, so the motors can fall still only if the length is counted
        // in real time.
        using var loop = new GameLoop(new GameLoopOptions { Seed = 1 });
        var motors = new List<float>();
        Action<float> record = motors.Add;
        var pad = new GamePadVibrator(() => true, record);
        // Room for 64 values keeps the 40 recorded in the measured stretch from growing the list,
        // which would count as an allocation. Clear keeps this capacity.
        motors.Capacity = 64;
        loop.Time.TimeScale = 0f;

        pad.Vibrate(30, 255);
        // Four steps of 10 ms outlast the 30 ms vibration, so the final 0 is included.
        for (int i = 0; i < 4; i++) loop.Step(0.01f);
        // Before it the motors may be told once to stand still.
        Assert.Equal(new[] { 1f, 0f }, motors.SkipWhile(m => m == 0f));

        motors.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int hit = 0; hit < 20; hit++)
        {
            // A 15 ms hit spans two 10 ms steps and sends one "on" and one "off" value, so 20 hits
            // give 40 values ending in 0.
            pad.Vibrate(15, 128);
            loop.Step(0.01f);
            loop.Step(0.01f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, motors.Count);
        Assert.Equal(0f, motors[^1]);
    }

    [Fact]
    public void WithoutAGamepad_NothingMoves()
    {
        using var loop = new GameLoop(new GameLoopOptions { Seed = 1 });
        var motors = new List<float>();
        var pad = new GamePadVibrator(() => false, motors.Add);

        // Entry 0 lasts 0 ms and repeat 0 loops the whole pattern, so with a gamepad the motors
        // would be running at 0.05 s.
        pad.Vibrate(new long[] { 0, 100 }, null, 0);
        loop.Step(0.05f);

        Assert.DoesNotContain(motors, m => m > 0f);
    }
}
