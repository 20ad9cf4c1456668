/*
 * Runs one showing of the overlay: the DG_VIEW_SPEED_UP notification switches the animation object
 * on and plays it, and the completion callback switches it off and hides SkeletalAnimView.
 */
using Mossgrove;
using Skyvane.Engine.Mvc;

namespace Skyvane.Merge;

/// <summary>Plays the speed-up animation in the game's language once, then hides the overlay.</summary>
public sealed class SkeletalAnimViewMediator : Mediator
{
    public const string SPEED_UP = "DG_VIEW_SPEED_UP";

    private static readonly string[] Interests = { SPEED_UP };

    private readonly SkeletalAnimViewComponent? _view;
    private readonly Action _complete;

    public SkeletalAnimViewMediator(SkeletalAnimViewComponent? view)
        : base(nameof(SkeletalAnimViewMediator), view)
    {
        _view = view;
        _complete = OnComplete;
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        var anim = _view?.dgSpeedUp;
        // With no animation there would be no completion callback to hide the overlay, so it is
        // closed at once.
        if (anim == null)
        {
            OnComplete();
            return;
        }
        anim.GameObject.SetActive(true);
        // Language code "kor" plays "speedup_kor"; a name without a caption falls back to the
        // English one.
        anim.Play("speedup_" + LanguageManager.Instance.language, _complete);
    }

    private void OnComplete()
    {
        _view?.dgSpeedUp?.GameObject.SetActive(false);
        UIViewManager.Instance.HideView<SkeletalAnimView>();
    }
}
