using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;

namespace Skyvane.Merge;

/// <summary>
/// Shows each text sent with "TIP_VIEW_SHOW" for 0.5 s in, 1 s held and 0.5 s out, in order of arrival; a text that
/// comes while another is up waits its turn. The panel hides when the queue is empty.
/// </summary>
public sealed class TipViewMediator : Mediator
{
    public const float FadeSeconds = 0.5f;
    public const float HoldSeconds = 1f;

    private static readonly string[] Interests = { "TIP_VIEW_SHOW" };

    /// <summary>Texts waiting, the one on screen first.</summary>
    private readonly List<string> _animTip = new();

    private Sequence? _showing;

    public TipViewMediator(TipViewComponent component)
        : base(nameof(TipViewMediator), component)
    {
    }

    public TipViewComponent Component => (TipViewComponent)ViewComponent!;

    /// <summary>Texts waiting, the one on screen first.</summary>
    public IReadOnlyList<string> Queue => _animTip;

    public bool IsShowing => _showing is { IsActive: true };

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is not string text || text.Length == 0) return;
        _animTip.Add(text);
        if (!IsShowing) ShowNext();
    }

    private void ShowNext()
    {
        var c = Component;
        _showing = null;
        if (_animTip.Count == 0)
        {
            c.rectTranTip?.GameObject.SetActive(false);
            return;
        }
        c.rectTranTip?.GameObject.SetActive(true);
        if (c.txtTip != null) c.txtTip.Content = _animTip[0];
        var group = c.canvasGroupTip;
        if (group == null)
        {
            _animTip.RemoveAt(0);
            ShowNext();
            return;
        }
        group.Alpha = 0f;
        var seq = Tween.Sequence();
        seq.Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetEase(Ease.Linear));
        seq.AppendInterval(HoldSeconds);
        seq.Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetEase(Ease.Linear));
        seq.OnComplete(() =>
        {
            _animTip.RemoveAt(0);
            ShowNext();
        });
        _showing = seq;
    }
}
