/*
 * Checks the path from VibrateUtil, which applies the on/off switch and a rate limit per channel,
 * through VibrateAndroid, which picks durations, patterns and amplitudes, to an IVibrator device.
 * A recording device stands at the end of that path and writes each call as a short string, so the
 * tests compare text. Device, system text and switch are static state, so the constructor sets
 * them before each test and the session is disposed after it.
 */
using Skyvane.Data;

namespace Skyvane.Tests.Core.Haptics;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because they change shared
/// static state.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class VibrateUtilTests : IDisposable
{
    private readonly GameTestSession _session = GameTestReset.Fresh(loadTables: false);
    private readonly RecordingVibrator _device = new();

    public VibrateUtilTests()
    {
        VibrateAndroid.Device = _device;
        VibrateAndroid.OperatingSystemText = "Android OS 13 / API-33 (TP1A)";
        GameGlobalData.IsShake = true;
        // Past the first 0.05 s, which counts as "just vibrated" on every channel.
        Seconds(0.1f);
    }

    public void Dispose() => _session.Dispose();

    private void Seconds(float seconds) => _session.Loop.Step(seconds);

    [Fact]
    public void Light_TwiceWithinTheInterval_SecondIsDropped_WhileAnotherChannelIsNotAffected()
    {
        VibrateUtil.Light();
        Seconds(0.015f);
        VibrateUtil.Medium();
        Seconds(0.015f);
        VibrateUtil.Light();

        Assert.Equal(new[] { "15ms@255", "30ms@255" }, _device.Calls);
        // The first Light ran at 0.10 s and the refused one at 0.13 s. At 0.16 s the call passes,
        // being 0.06 s after the first but only 0.03 s after the refused one, so a refused call
        // does not restart the interval.
        Seconds(0.03f);
        VibrateUtil.Light();
        Assert.Equal(3, _device.Calls.Count);
    }

    [Fact]
    public void Heavy_AndLightDelay_ShareAChannel()
    {
        VibrateUtil.Heavy();
        Seconds(0.01f);
        // LightDelay comes 0.01 s after Heavy and is dropped, which shows that both read the same
        // last-vibrated time.
        VibrateUtil.LightDelay();

        Assert.Equal(new[] { "300ms@255" }, _device.Calls);
    }

    [Fact]
    public void WhileScaledTimeStands_ASecondHapticOnTheChannelIsRefused()
    {
        VibrateUtil.Medium();
        _session.Loop.Time.TimeScale = 0f;
        // Half a second passes in real time but none in scaled time, and the rate limit counts
        // scaled time. Once the scale is back at 1, a step of 0.05 s is enough to open the
        // channel.
        Seconds(0.5f);
        VibrateUtil.Medium();
        Assert.Single(_device.Calls);

        _session.Loop.Time.TimeScale = 1f;
        Seconds(0.05f);
        VibrateUtil.Medium();
        Assert.Equal(2, _device.Calls.Count);
    }

    [Fact]
    public void WithTheSwitchOff_NothingVibrates_NotEvenAMerge()
    {
        GameGlobalData.IsShake = false;

        VibrateUtil.Light();
        VibrateUtil.Medium();
        VibrateUtil.Heavy();
        VibrateUtil.ShowVibratorNoDelay();
        VibrateUtil.ShowVibratorNoDelay(15);

        Assert.Empty(_device.Calls);
        Assert.False(VibrateUtil.IsCan(0));
    }

    [Fact]
    public void MergeVibration_IgnoresTheRateLimit()
    {
        VibrateUtil.ShowVibratorNoDelay(15);
        VibrateUtil.ShowVibratorNoDelay(15);
        VibrateUtil.ShowVibratorNoDelay();

        // An amplitude of -1 leaves the strength to the device. Three calls in the same frame all
        // arrive, and the one without an argument uses DefaultDuration.
        Assert.Equal(new[] { "15ms@-1", "15ms@-1", $"{VibrateAndroid.DefaultDuration}ms@-1" }, _device.Calls);
    }

    /// <summary>
    /// Patterns alternate wait and vibrate lengths, with amplitude 0 for each wait, and "r-1" means
    /// no repeat. A value outside the enum, such as 42, reaches the device with nothing.
    /// </summary>
    [Theory]
    [InlineData(VibrateTypes.Selection, "15ms@255")]
    [InlineData(VibrateTypes.LightImpact, "15ms@255")]
    [InlineData(VibrateTypes.LightMoveImpact, "15ms@255")]
    [InlineData(VibrateTypes.MediumImpact, "30ms@255")]
    [InlineData(VibrateTypes.HeavyImpact, "300ms@255")]
    [InlineData(VibrateTypes.Success, "0,15,15,300@0,255,0,255 r-1")]
    [InlineData(VibrateTypes.Warning, "0,300,15,30@0,255,0,255 r-1")]
    [InlineData(VibrateTypes.Failure, "0,30,15,30,15,300,15,15@0,255,0,255,0,255,0,255 r-1")]
    [InlineData((VibrateTypes)42, null)]
    public void Haptic_PlaysTheDurationOrPatternOfItsKind(VibrateTypes type, string? expected)
    {
        VibrateAndroid.Haptic(type);

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, _device.Calls);
    }

    [Theory]
    [InlineData(VibrateTypes.MediumImpact, "30ms@-1")]
    [InlineData(VibrateTypes.Success, "0,15,15,300@- r-1")]
    public void Haptic_BelowApiLevel26_LeavesTheAmplitudeToTheDevice(VibrateTypes type, string expected)
    {
        VibrateAndroid.SetDefaults();
        VibrateAndroid.Device = _device;
        // The level is read once and then kept, so this text must be in place before the first
        // haptic.
        VibrateAndroid.OperatingSystemText = "Android OS 7.1.2 / API-25 (N2G47H)";

        VibrateAndroid.Haptic(type);

        Assert.Equal(25, VibrateAndroid.AndroidSDKVersion());
        Assert.Equal(new[] { expected }, _device.Calls);
    }

    /// <summary>
    /// In "x-123456" the three characters after the dash are "123". Shorter rests such as "8" are
    /// read as they are, while no dash, no digits or nothing after the dash gives null.
    /// </summary>
    [Theory]
    [InlineData("Android OS 10 / API-29 (QKQ1.190910.002)", 29)]
    [InlineData("API-29", 29)]
    [InlineData("x-123456", 123)]
    [InlineData("Android-8", 8)]
    [InlineData("Unix 6.1.0.18", null)]
    [InlineData("Linux-abc", null)]
    [InlineData("trailing-", null)]
    [InlineData("", null)]
    public void ApiLevel_IsTheNumberInTheThreeCharactersAfterTheFirstDash(string text, int? expected)
    {
        Assert.Equal(expected, VibrateAndroid.ParseApiLevel(text));
    }

    [Fact]
    public void ApiLevel_WithoutANumber_CountsAsACurrentSystem_AndIsReadOnce()
    {
        VibrateAndroid.SetDefaults();
        VibrateAndroid.Device = _device;
        VibrateAndroid.OperatingSystemText = "Unix 6.1.0.18";

        Assert.Equal(VibrateAndroid.AmplitudeApiLevel, VibrateAndroid.AndroidSDKVersion());
        VibrateAndroid.OperatingSystemText = "API-21";
        // The text now names level 21, but the level from the first read stays.
        Assert.Equal(VibrateAndroid.AmplitudeApiLevel, VibrateAndroid.AndroidSDKVersion());
        VibrateAndroid.Haptic(VibrateTypes.LightImpact);
        Assert.Equal(new[] { "15ms@255" }, _device.Calls);
    }

    [Fact]
    public void HostPatternAndCancel_GoToTheDevice()
    {
        VibrateUtil.ShowVibrator(new long[] { 0, 100, 50, 100 });
        VibrateUtil.CancelVibrator();

        // A pattern passed alone goes out with null amplitudes, written "-", and without repeat.
        Assert.Equal(new[] { "0,100,50,100@- r-1", "cancel" }, _device.Calls);
    }

    /// <summary>
    /// Keeps calls in order as text: "15ms@255" for a single vibration, and lengths, amplitudes and
    /// repeat entry for a pattern.
    /// </summary>
    private sealed class RecordingVibrator : IVibrator
    {
        public readonly List<string> Calls = new();

        public void Vibrate(long milliseconds, int amplitude) => Calls.Add($"{milliseconds}ms@{amplitude}");

        public void Vibrate(long[] pattern, int[]? amplitudes, int repeat) =>
            Calls.Add($"{string.Join(",", pattern)}@{(amplitudes == null ? "-" : string.Join(",", amplitudes))} r{repeat}");

        public void Cancel() => Calls.Add("cancel");
    }
}
