using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;

namespace Skyvane.Merge;

/// <summary>
/// The earnings speed-up: a stock of seconds during which the board's planes earn at a multiplied rate, counted
/// down once a second on the named timer <see cref="Core.GameTimers.GAMETIMER_SPEED_UP"/>. The stock never goes
/// below 0 and the countdown runs only while there is stock.
/// </summary>
public sealed class TimerCommand : SimpleCommand
{
    public const float CountdownPeriod = 1f;

    private const float PeriodTolerance = 1e-4f;

    public override void Execute(INotification notification)
    {
        switch (notification.Name)
        {
            case "TIMER_SPEED_UP":
                if (notification.Body is not int[] { Length: >= 2 } args)
                {
                    Log.Warning("TIMER_SPEED_UP: body is not {seconds, rate}; ignored");
                    return;
                }
                GameGlobalData.speedupTime += Math.Max(0, args[0]);
                if (GameGlobalData.speedUpRate <= 1f) GameGlobalData.speedUpRate = args[1];
                MergeSystem.Instance.SetEarningTime(GameGlobalData.speedUpRate);
                SendNotification("TOP_BANNER_UPDATE_SECOND_GOLD");
                SendNotification("TIMER_SPEED_UP_INT");
                break;
            case "TIMER_SPEED_UP_INT":
                StartCountdown();
                if (Facade?.RetrieveProxy(nameof(GoldLevelProxy)) is GoldLevelProxy gold) gold.TimerPlay();
                if (Facade?.RetrieveProxy(nameof(Skyvane.Features.LuckDrawProxy)) is Skyvane.Features.LuckDrawProxy wheel) wheel.TimerPlay();
                break;
            case "TIMER_EARNING_RATE_UP":
                break;
        }
    }

    private void StartCountdown()
    {
        if (GameGlobalData.speedupTime <= 0)
        {
            StopSpeedUp();
            return;
        }
        SendNotification("MAIN_VIEW_SET_SPEED_UP");
        TakeSecond();
        if (GameGlobalData.speedupTime <= 0)
        {
            StopSpeedUp();
            return;
        }
        var timers = GameTimerHelper.Instance;
        if (!timers.HasTimer(GameTimers.GAMETIMER_SPEED_UP)) timers.Register(GameTimers.GAMETIMER_SPEED_UP, OnCountdown);
        timers.Play(GameTimers.GAMETIMER_SPEED_UP, CountdownPeriod);
    }

    // The named timer outlives this command: it must not hold on to it. Frame times add up to a hair under a
    // second, which the timer still counts as the end of its period.
    private static void OnCountdown(float elapsed)
    {
        if (elapsed + PeriodTolerance < CountdownPeriod) return;
        TakeSecond();
        if (GameGlobalData.speedupTime <= 0) StopSpeedUp();
        ApplicationFacade.Instance.SendNotification("MAIN_VIEW_SET_SPEED_UP");
    }

    private static void TakeSecond() => GameGlobalData.speedupTime = Math.Max(0, GameGlobalData.speedupTime - 1);

    // With no stock left the board earns at its own pace and the countdown stops; the banner's gold per second
    // drops back with it.
    private static void StopSpeedUp()
    {
        bool wasFaster = GameGlobalData.speedUpRate > 1f;
        GameGlobalData.speedupTime = 0;
        GameGlobalData.speedUpRate = 1f;
        MergeSystem.Instance.SetEarningTime(1f);
        GameTimerHelper.Instance.Cancel(GameTimers.GAMETIMER_SPEED_UP);
        if (wasFaster) ApplicationFacade.Instance.SendNotification("TOP_BANNER_UPDATE_SECOND_GOLD");
    }
}
