/*
 * Passes reads and writes through to the Time object of GameLoop.Current and stores nothing
 * itself, so setting a value changes the current loop. The two seconds-since-start values are
 * narrowed to float and grow coarser with time: from 131072 seconds on, neighbouring values are
 * 1/64 second apart.
 */
namespace Skyvane.Engine.Host;

/// <summary>Static access to the running loop's frame time.</summary>
public static class Time
{
    public static float DeltaTime => GameLoop.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => GameLoop.Current.Time.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => GameLoop.Current.Time.TimeScale;
        set => GameLoop.Current.Time.TimeScale = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => (float)GameLoop.Current.Time.Time;

    /// <summary>Real seconds since start.</summary>
    public static float RealtimeSinceStartup => (float)GameLoop.Current.Time.UnscaledTime;

    public static int FrameCount => GameLoop.Current.Time.FrameCount;

    public static int TargetFrameRate
    {
        get => GameLoop.Current.Time.TargetFrameRate;
        set => GameLoop.Current.Time.TargetFrameRate = value;
    }
}
