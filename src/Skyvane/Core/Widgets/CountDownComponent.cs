using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Widgets;

/// <summary>
/// A countdown. In tick mode it calls back once per <see cref="duration"/> with the time left (Play(3) gives 2, 1,
/// 0, −1); in continuous mode every frame, pausing itself once the time left is below 0. Scaled or real time.
/// </summary>
public sealed class CountDownComponent : Component
{
    /// <summary>Length of one tick, in seconds.</summary>
    public float duration = 1f;
    public bool isPause = true;
    /// <summary>Counts in scaled game time (else real time).</summary>
    public bool isScale = true;
    /// <summary>Tick mode (else continuous).</summary>
    public bool isDuration = true;
    /// <summary>The total of the last Play, for the caller.</summary>
    public double durationTime;

    private float _time;
    private double _curTime;
    private Action<double>? _onUpdate;

    public double CurTime => _curTime;

    public void Play(double time)
    {
        isPause = false;
        durationTime = time;
        _curTime = time;
    }

    public void Stop()
    {
        isPause = true;
        _time = 0f;
    }

    public void Pause() => isPause = true;

    public void Resume() => isPause = false;

    /// <summary>Replaces the callback.</summary>
    public void AddListener(Action<double>? callback) => _onUpdate = callback;

    protected override void Update()
    {
        if (isPause) return;
        var time = GameLoop.Current.Time;
        float dt = isScale ? time.DeltaTime : time.UnscaledDeltaTime;
        if (isDuration)
        {
            _time += dt;
            if (_time < duration || _curTime < 0) return;
            _time = 0f;
            _curTime -= duration;
            _onUpdate.InvokeGracefully(_curTime);
            return;
        }
        _curTime -= dt;
        _onUpdate.InvokeGracefully(_curTime);
        if (_curTime < 0) isPause = true;
    }
}
