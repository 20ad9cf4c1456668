/*
 * Checks how GamePadVibrator.StrengthAt turns a waveform, whose entries are lengths in
 * milliseconds, and a time in seconds into a motor strength from 0 to 1. No game loop runs here,
 * since each case passes its own time in.
 */
using Skyvane.Core;

namespace Skyvane.Tests.Core;

public sealed class GamePadVibratorTests
{
    /// <summary>
    /// The entries end at 0, 15, 30 and 330 ms, so 0.329 s still falls in the last one and 0.331 s
    /// lies past the end.
    /// </summary>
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
        // With repeat 2, 1.15 s is 0.95 s past the first 0.2 s; 0.95 modulo 0.2 leaves 0.15, which
        // lands in entry 3, an "on" entry.
        Assert.Equal(expected, GamePadVibrator.StrengthAt(Even, null, repeat, t), 4);
    }
}
