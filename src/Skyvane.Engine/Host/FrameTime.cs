namespace Skyvane.Engine.Host;

/// <summary>The time values of one game loop, advanced once per step.</summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Longest frame the game sees; a longer stall is cut to this so nothing jumps across the field.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the loop started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the loop started.</summary>
    public double UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float unscaled)
    {
        if (unscaled < 0f || float.IsNaN(unscaled)) unscaled = 0f;
        if (unscaled > MaximumDeltaTime) unscaled = MaximumDeltaTime;
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * _timeScale;
        Time += DeltaTime;
        UnscaledTime += unscaled;
        FrameCount++;
    }
}
