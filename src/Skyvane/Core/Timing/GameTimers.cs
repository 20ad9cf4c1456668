namespace Skyvane.Core.Timing;

/// <summary>Keys of the named timers.</summary>
public static class GameTimers
{
    /// <summary>The countdown of the earnings speed-up.</summary>
    public const string GAMETIMER_SPEED_UP = "GAMETIMER_SPEED_UP";
}
