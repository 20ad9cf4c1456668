using Skyvane.Engine.Mvc;

namespace Skyvane.Merge;

/// <summary>
/// The earnings speed-up and earning-rate timers ("TIMER_SPEED_UP", "TIMER_SPEED_UP_INT", "TIMER_EARNING_RATE_UP"),
/// counted down on the named timer <see cref="Core.GameTimers.GAMETIMER_SPEED_UP"/>. The countdown arrives with
/// the board's economy; until then the names are received and nothing changes.
/// </summary>
public sealed class TimerCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
    }
}
