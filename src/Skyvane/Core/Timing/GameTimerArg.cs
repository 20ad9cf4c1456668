using Skyvane.Engine.Timers;

namespace Skyvane.Core.Timing;

/// <summary>A named timer's entry: its per-frame update (seconds elapsed in the current loop) and its running timer.</summary>
public sealed class GameTimerArg
{
    public Action<float>? onUpdate;
    public Timer? timer;
}
