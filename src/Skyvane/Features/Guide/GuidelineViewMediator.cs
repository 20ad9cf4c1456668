/*
 * Runs the battle hint: OnRegister sets its text and wires the close button, and the INIT
 * notification starts the text pulsing. Close hides the view but only pauses the tween, so a later
 * INIT resumes it instead of building another; OnRemove kills it.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;

namespace Skyvane.Features;

/// <summary>The hint at the start of a battle: "touch the screen", pulsing until the player touches it.</summary>
public sealed class GuidelineViewMediator : Mediator
{
    public const string INIT = "GUIDELINE_VIEW_INIT";

    private static readonly string[] Interests = { INIT };

    private readonly GuidelineViewComponent? _view;
    private Tween? _pulse;

    public GuidelineViewMediator(GuidelineViewComponent? viewComponent)
        : base(nameof(GuidelineViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public bool IsPulsing => _pulse is { IsActive: true, IsPlaying: true };

    public override void OnRegister()
    {
        if (_view == null) return;
        if (_view.txt_guideline != null && !string.IsNullOrEmpty(LanguageConfig.GUIDELINE_TIPS)) _view.txt_guideline.Content = LanguageConfig.GUIDELINE_TIPS;
        _view.btn_closeGuideline?.OnClick.AddListener(Close);
    }

    public override void OnRemove() => _pulse?.Kill();

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name != INIT || _view?.txt_guideline == null) return;
        // A live tween is reused, since a second one would scale the same text at the same time.
        if (_pulse is { IsActive: true })
        {
            if (!_pulse.IsPlaying) _pulse.Play();
            return;
        }
        var t = _view.txt_guideline.Transform;
        // The tween starts from the current scale, so it is set to 1 first.
        t.LocalScale = Vector3.One;
        // Yoyo loops without end: 1 to 1.3 in half a second, then back, so one full pulse takes a
        // second whatever the time scale.
        _pulse = t.DoScale(1.3f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
    }

    public void Close()
    {
        UIViewManager.Instance.HideView<GuidelineView>();
        _pulse?.Pause();
    }
}
