using Skyvane.Engine.Timers;

namespace Skyvane.Core.Utilities;

/// <summary>Timer controls that accept a missing timer and report what they did through an optional action.</summary>
public static class PluginExtensions
{
    public static void PauseGracefully(this Timer? timer, Action? onComplete = null)
    {
        if (timer == null || timer.IsCancelled) return;
        timer.Pause();
        onComplete?.Invoke();
    }

    public static void ResumeGracefully(this Timer? timer, Action? onComplete = null)
    {
        if (timer == null || !timer.IsPaused) return;
        timer.Resume();
        onComplete?.Invoke();
    }

    public static void CancelGracefully(this Timer? timer, Action? onComplete = null)
    {
        if (timer == null || timer.IsCancelled) return;
        timer.Cancel();
        onComplete?.Invoke();
    }
}
