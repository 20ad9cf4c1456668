using Skyvane.Engine.Timers;

namespace Skyvane.Merge;

/// <summary>The idle merge hint: its clock ticks once a second on the board; a touch starts the count again.</summary>
public sealed class WaitGuideManager : Singleton<WaitGuideManager>
{
    private Timer? _timer;
    private WaitGuide _waitGuide = new();

    private WaitGuideManager()
    {
    }

    public WaitGuide waitGuide => _waitGuide;

    /// <summary>Idle seconds counted so far.</summary>
    public int count => (int)_waitGuide._curTime;

    public bool IsOpen => _waitGuide._isOpenGuideView;

    public bool IsPaused => _timer?.IsPaused ?? false;

    public bool IsStarted => _timer != null;

    public void Init()
    {
        _waitGuide = new WaitGuide();
        _timer.CancelGracefully();
        _timer = Timer.Register(1f, _waitGuide.Timing, isLooped: true);
    }

    /// <summary>Zeroes the count and closes the hint (every touch-down).</summary>
    public void Reset() => _waitGuide.Reset();

    /// <summary>Closes an open hint whose pair went (auto-merge merged it), keeping the count.</summary>
    public void CloseHint() => _waitGuide.Close();

    public void PauseTimer()
    {
        _timer.PauseGracefully();
        Reset();
    }

    public void ResumeTimer() => _timer.ResumeGracefully();
}
