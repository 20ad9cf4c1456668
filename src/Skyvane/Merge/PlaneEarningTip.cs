using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>
/// The gold label of one payout: after a random stagger of 0 to 1.8 s it pops up over the plane with a coin sound,
/// rises 100 units while growing to full size in 0.3 s, fades out in 0.3 s and goes back to its pool.
/// </summary>
public sealed class PlaneEarningTip : EarningTip
{
    public const float RiseTime = 0.3f;
    public const float FadeTime = 0.3f;
    public const float Rise = 100f;

    public RectTransform? rectTran;
    public Text? txtContent;

    /// <summary>The dark copy under the text that keeps it readable on the sky.</summary>
    public Text? shadow;
    public CanvasGroup? canvasGroup;

    // The running timeline (the label's own sequence): seconds since the show, its start delay and start point.
    private bool _running;
    private float _elapsed;
    private float _delay;
    private bool _shown;
    private Vector2 _start;

    public bool IsRunning => _running;

    public override void OnAwake()
    {
        base.OnAwake();
        rectTran = GameObject.RectTransform;
    }

    public override void OnShow(EarningTipArg arg)
    {
        GameObject.SetActive(true);
        SetVisible(false);
        if (txtContent != null) txtContent.Content = arg.msg;
        if (shadow != null) shadow.Content = arg.msg;
        _start = new Vector2(arg.pos.X * 100f, arg.pos.Y * 100f);
        if (rectTran != null) rectTran.AnchoredPosition = _start;
        if (canvasGroup != null) canvasGroup.Alpha = 1f;
        Transform.LocalScale = Vector3.Zero;
        _delay = Rng.Range(0, 10) * 0.2f;
        _elapsed = 0f;
        _shown = false;
        _running = true;
    }

    protected override void Update()
    {
        if (!_running) return;
        _elapsed += GameLoop.Current.Time.DeltaTime;
        float t = _elapsed - _delay;
        if (t < 0f) return;
        if (!_shown)
        {
            _shown = true;
            SetVisible(true);
            AudioManager.Instance.PlaySound(ResourcePath.COIN);
        }
        float rise = Math.Clamp(t / RiseTime, 0f, 1f);
        float eased = 1f - (1f - rise) * (1f - rise);
        if (rectTran != null) rectTran.AnchoredPosition = _start + new Vector2(0f, Rise * eased);
        Transform.LocalScale = new Vector3(eased, eased, 1f);
        float fade = Math.Clamp((t - RiseTime) / FadeTime, 0f, 1f);
        if (canvasGroup != null) canvasGroup.Alpha = 1f - fade;
        if (t >= RiseTime + FadeTime) OnRecycle();
    }

    public override void OnRecycle()
    {
        _running = false;
        SetVisible(false);
        if (!isRecycled) MergeSystem.Instance.earingTipMgr.Recycle(this);
    }

    private void SetVisible(bool visible)
    {
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(visible);
    }
}
