/*
 * Animates the idle hint's hand between two matching planes. WAITGUIDE_VIEW_INIT fetches the pair
 * and starts an endless tween sequence; WAITGUIDE_VIEW_CLOSE kills it, forgets the pair and hides
 * the view. The two transforms in _trans are shared by the press and drag steps, which check them
 * again on each call because the board can change while the loop runs.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Merge;

/// <summary>The idle hint's hand: it presses on one plane of the equal pair and drags to the other, over and over.</summary>
public sealed class WaitGuideViewMediator : Mediator
{
    public const string INIT = "WAITGUIDE_VIEW_INIT";
    public const string CLOSE = "WAITGUIDE_VIEW_CLOSE";

    private static readonly string[] Interests = { INIT, CLOSE };

    private readonly WaitGuideViewComponent? _view;
    private readonly Transform?[] _trans = new Transform?[2];
    /// <summary>
    /// White with zero alpha, so the hand is invisible until its first fade-in.
    /// </summary>
    private readonly Color _color = new(255, 255, 255, 0);
    private Sequence? _loop;
    private Tween? _ring;

    public WaitGuideViewMediator(WaitGuideViewComponent? view)
        : base(nameof(WaitGuideViewMediator), view)
    {
        _view = view;
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == INIT) Show();
        else if (notification.Name == CLOSE) Close();
    }

    private void Show()
    {
        var hand = _view?.hand;
        if (hand == null) return;
        // A repeated INIT must stop the old endless loop first, or two sequences would move the
        // same hand.
        Kill();
        var pair = MergeSystem.Instance.targetMgr.GetSameList();
        _trans[0] = pair[0];
        _trans[1] = pair[1];
        // GetSameList must return at least two entries, but either may be null; the hint then
        // hides instead of pointing at nothing.
        if (_trans[0] == null || _trans[1] == null)
        {
            UIViewManager.Instance.HideView<WaitGuideView>();
            return;
        }
        hand.Color = _color;
        PlaceOn(hand.Transform, _trans[0]!);
        if (_view!.par_Click != null) PlaceOn(_view.par_Click.Transform, _trans[0]!);
        // One round lasts 0.1 + 1 + 0.3 = 1.4 s, longer than the ring's 0.45 s pop. Press opens
        // every round and puts the hand back on the first plane.
        _loop = Tween.Sequence()
            .AppendCallback(Press)
            .Append(hand.DoFade(1f, 0.1f))
            .Append(Tween.To(() => 0f, MoveHand, 1f, 1f))
            .Append(hand.DoFade(0f, 0.3f))
            .SetLoops(-1, LoopType.Restart);
    }

    // The hand starts on the first plane; its ring pops there.
    private void Press()
    {
        if (_view?.hand == null || _trans[0] == null) return;
        PlaceOn(_view.hand.Transform, _trans[0]!);
        var ring = _view.par_Click;
        if (ring == null) return;
        // The old ring tween is killed before the reset, so it cannot overwrite the new scale and
        // colour.
        _ring?.Kill();
        ring.Transform.LocalScale = new Vector3(0.4f);
        ring.Color = Color.White;
        _ring = Tween.Sequence().Append(ring.Transform.DoScale(1.4f, 0.45f)).Join(ring.DoFade(0f, 0.45f));
    }

    private void MoveHand(float t)
    {
        if (_view?.hand == null || _trans[0] == null || _trans[1] == null) return;
        if (!GameObject.IsAlive(_trans[0]!.GameObject) || !GameObject.IsAlive(_trans[1]!.GameObject)) return;
        // Positions are read on every step, so the hand follows planes that move during the drag.
        var a = _trans[0]!.Position;
        var b = _trans[1]!.Position;
        var p = Vector3.Lerp(a, b, Easing(t));
        var hand = _view.hand.Transform;
        hand.Position = new Vector3(p.X, p.Y, hand.Position.Z);
    }

    /// <summary>
    /// Slow at both ends: 0.25 gives 0.156, 0.5 gives 0.5, and 0 and 1 map to themselves.
    /// </summary>
    private static float Easing(float t) => t * t * (3f - 2f * t);

    private static void PlaceOn(Transform transform, Transform target)
    {
        var p = target.Position;
        // Keeps the moved object's own Z, so its depth does not change to the plane's.
        transform.Position = new Vector3(p.X, p.Y, transform.Position.Z);
    }

    private void Close()
    {
        Kill();
        _trans[0] = null;
        _trans[1] = null;
        UIViewManager.Instance.HideView<WaitGuideView>();
    }

    private void Kill()
    {
        _loop?.Kill();
        _loop = null;
        _ring?.Kill();
        _ring = null;
    }
}
