/*
 * Runs one crate flight at a time, started by the INIT notification, with isInit as the in-flight
 * flag. Fly builds a tween sequence and keeps it in _flight; the flight ends by itself, by a tap
 * that goes on to the reward screen, or by CLOSE, and each of these endings hides the crate view
 * and clears the flag. Part-way through, the sequence asks AirdropManager to schedule the next
 * crate.
 */
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Engine.Host;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;

namespace Skyvane.Features;

/// <summary>
/// The flying crate: it crosses the main screen back and forth for 36 s, then flies off; a tap opens the reward
/// screen. Its flight is stopped whenever it is opened or closed, so a stale flight never hides the next crate.
/// </summary>
public sealed class AirdropObjMediator : Mediator
{
    public const string INIT = "AirDrop_Obj_INIT";
    public const string CLOSE = "AirDrop_Obj_CLOSE";
    public const float LegSeconds = 6f;

    private static readonly string[] Interests = { INIT, CLOSE };

    private readonly AirdropObjComponent? _view;
    private Sequence? _flight;
    private Vector3 _home;

    public bool isInit;

    public AirdropObjMediator(AirdropObjComponent? viewComponent)
        : base(nameof(AirdropObjMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister() => _view?.btnOpen?.OnClick.AddListener(OnClickOpen);

    public override void OnRemove() => StopFlight();

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                // INIT during a flight is ignored, so the running sequence isn't restarted.
                if (!isInit) Fly();
                break;
            case CLOSE:
                Close();
                break;
        }
    }

    private void Fly()
    {
        isInit = true;
        StopFlight();
        var crate = _view?.airdrop;
        if (crate == null) return;
        var views = UIViewManager.Instance;
        float half = views.uiWideHalf, full = views.uiWide;
        float y = Rng.Range(650, 750);
        bool right = Rng.Range(0, 2) == 0;
        float x0 = right ? half : -half;
        // Tween targets are a hundredth of the local units in _home: x0 = -500 gives edge -5.
        float edge = x0 / 100f;
        float far = (right ? full : -full) / 100f;
        _home = new Vector3(x0, y, 0f);
        crate.LocalPosition = _home;

        var t = crate;
        var seq = Tween.Sequence();
        for (int leg = 0; leg < 6; leg++)
        {
            // Even legs cross to the opposite side and odd legs come back, so after six the crate
            // is at its starting edge and leaves on that side.
            float to = leg % 2 == 0 ? -edge : edge;
            seq.Append(t.DoMoveX(to, LegSeconds).SetEase(Ease.InOutSine));
            // Appended after the fifth leg, so it runs at 30 s; times is then at least 1, which
            // picks the 60 s wait, well past the flight's end at 42 s.
            if (leg == 4) seq.AppendCallback(() => { if (isInit) AirdropManager.Instance.RegisterAirdrop(true); });
        }
        seq.Append(t.DoMoveX(far, LegSeconds).SetEase(Ease.InSine));
        seq.AppendCallback(() =>
        {
            crate.LocalPosition = _home;
            UIViewManager.Instance.HideView<AirdropObj>();
            isInit = false;
            _flight = null;
        });
        _flight = seq;
    }

    private void StopFlight()
    {
        _flight?.Kill();
        _flight = null;
    }

    public void OnClickOpen()
    {
        if (!isInit) return;
        StopFlight();
        UIViewManager.Instance.HideView<AirdropObj>();
        isInit = false;
        UIViewManager.Instance.ShowView<AirdropView>(AirdropViewMediator.INIT, null);
    }

    private void Close()
    {
        StopFlight();
        // _home holds a real start position only once a flight has set it, hence the isInit test.
        if (_view?.airdrop != null && isInit) _view.airdrop.LocalPosition = _home;
        UIViewManager.Instance.HideView<AirdropObj>();
        isInit = false;
    }
}
