using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;
using Skyvane.Engine.Tweening;

namespace Skyvane.Screens.Battle;

/// <summary>
/// One battle background: tiles that scroll down at their own speeds and wrap from below the screen to above it,
/// and scrolling image widgets. A speed-up runs it four times as fast for 3 s, then eases back over 1 s.
/// </summary>
public sealed class UIBackgroundItem : Component
{
    public const float SpeedUpRate = 4f;
    public const float SpeedUpSeconds = 3f;
    public const float EaseBackSeconds = 1f;

    public readonly List<RectTransform> trans = new();
    /// <summary>Per tile: layout units a second.</summary>
    public readonly List<float> speeds = new();
    public readonly List<RawImageWidget> widgets = new();
    public bool isPause = true;
    public float speedUp = 1f;

    private Vector2[] _origin = Array.Empty<Vector2>();
    private float[] _bottomBorders = Array.Empty<float>();
    private float[] _topBorders = Array.Empty<float>();
    private Timer? _speedUpTimer;
    private Tween? _easeBack;

    public IReadOnlyList<Vector2> origin => _origin;

    protected override void Start()
    {
        int n = trans.Count;
        _origin = new Vector2[n];
        _bottomBorders = new float[n];
        _topBorders = new float[n];
        float h = UIViewManager.Instance.uiHeightHalf;
        for (int i = 0; i < n; i++)
        {
            _origin[i] = trans[i].AnchoredPosition;
            float w = trans[i].Rect.Width;
            _bottomBorders[i] = -w / 2f - h;
            _topBorders[i] = h + w / 2f;
        }
    }

    public void Play()
    {
        isPause = false;
        foreach (var widget in widgets) widget.Play();
    }

    public void Pause()
    {
        isPause = true;
        foreach (var widget in widgets) widget.Pause();
    }

    /// <summary>On: four times as fast, easing back after 3 s; a repeat restarts it. Off: normal speed at once, nothing pending.</summary>
    public void SpeedUp(bool isActive)
    {
        CancelSpeedUp();
        foreach (var widget in widgets) widget.SpeedUp(isActive);
        if (!isActive)
        {
            speedUp = 1f;
            return;
        }
        speedUp = SpeedUpRate;
        _speedUpTimer = Timer.Register(SpeedUpSeconds, EaseBack);
    }

    private void EaseBack()
    {
        _speedUpTimer = null;
        _easeBack = Tween.To(() => speedUp, v => speedUp = v, 1f, EaseBackSeconds).SetTarget(this);
    }

    private void CancelSpeedUp()
    {
        _speedUpTimer?.Cancel();
        _speedUpTimer = null;
        _easeBack?.Kill();
        _easeBack = null;
    }

    public void SetDestroy() => GameObject.Destroy(GameObject);

    protected override void Update()
    {
        if (isPause || _topBorders.Length != trans.Count) return;
        float dt = GameLoop.Current.Time.DeltaTime;
        for (int i = 0; i < trans.Count; i++)
        {
            var tile = trans[i];
            var p = tile.AnchoredPosition;
            if (p.Y < _bottomBorders[i]) p.Y = _topBorders[i];
            p.Y -= speeds[i] * speedUp * dt;
            tile.AnchoredPosition = p;
        }
    }

    protected override void OnDestroy() => CancelSpeedUp();
}
