using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Widgets;

/// <summary>
/// A scrolling background: the raw image's texture moves up at <see cref="speed"/> texture heights a second
/// (scaled time). A speed-up runs six times as fast for 3 s, then eases back over 1 s.
/// </summary>
public sealed class RawImageWidget : Component
{
    public const float SpeedUpFactor = 6f;
    public const float SpeedUpSeconds = 3f;
    public const float EaseBackSeconds = 1f;

    public RawImage? rimgBg;
    public float speed;
    public float speedUp = 1f;

    private bool _isPause = true;
    private Timer? _speedUpTimer;
    private Tween? _easeBack;

    public bool IsPaused => _isPause;

    public void Play() => _isPause = false;

    public void Pause() => _isPause = true;

    public void Stop()
    {
        _isPause = true;
        if (rimgBg == null) return;
        var uv = rimgBg.UvRect;
        rimgBg.UvRect = uv with { Y = 0f };
    }

    public void SetSprite(Texture? texture)
    {
        if (rimgBg != null) rimgBg.Texture = texture;
    }

    /// <summary>On: six times as fast at once, easing back to normal after 3 s. Off: normal speed at once. Either ends a speed-up under way.</summary>
    public void SpeedUp(bool isSpeedUp)
    {
        CancelSpeedUp();
        if (!isSpeedUp)
        {
            speedUp = 1f;
            return;
        }
        speedUp = SpeedUpFactor;
        _speedUpTimer = Timer.Register(SpeedUpSeconds, () =>
        {
            _speedUpTimer = null;
            speedUp = SpeedUpFactor;
            _easeBack = Tween.To(() => speedUp, v => speedUp = v, 1f, EaseBackSeconds).SetTarget(this);
        });
    }

    protected override void Update()
    {
        if (_isPause || rimgBg == null) return;
        var uv = rimgBg.UvRect;
        // Kept within one repeat, so a long run keeps its precision.
        float y = uv.Y + speed * speedUp * GameLoop.Current.Time.DeltaTime;
        y -= MathF.Floor(y);
        rimgBg.UvRect = uv with { Y = y };
    }

    protected override void OnDestroy() => CancelSpeedUp();

    private void CancelSpeedUp()
    {
        _speedUpTimer?.Cancel();
        _speedUpTimer = null;
        _easeBack?.Kill();
        _easeBack = null;
    }
}
