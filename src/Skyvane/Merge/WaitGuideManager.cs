using Skyvane.Engine.Timers;

namespace Skyvane.Merge;

/// <summary>The idle-merge hint: counts idle seconds on the main screen; a touch starts the count again.</summary>
public sealed class WaitGuideManager : Singleton<WaitGuideManager>
{
    /// <summary>Idle seconds before the hint shows.</summary>
    public const int WaitTime = 6;

    private Timer? _timer;

    private WaitGuideManager()
    {
    }

    /// <summary>Idle seconds counted so far.</summary>
    public int count { get; private set; }

    public bool IsPaused => _timer?.IsPaused ?? false;

    public bool IsStarted => _timer != null;

    public void Init()
    {
        count = 0;
        _timer.CancelGracefully();
        _timer = Timer.Register(1f, OnSecond, isLooped: true);
    }

    /// <summary>Zeroes the count and closes the hint.</summary>
    public void Reset()
    {
        count = 0;
        if (UIViewManager.Instance.GetView<WaitGuideView>()?.IsShow == true) UIViewManager.Instance.HideView<WaitGuideView>();
    }

    public void PauseTimer()
    {
        _timer.PauseGracefully();
        Reset();
    }

    public void ResumeTimer() => _timer.ResumeGracefully();

    private void OnSecond() => count++;
}
