using Microsoft.Xna.Framework;
using Skyvane.Engine.Tweening;

namespace Skyvane.Merge;

/// <summary>
/// A gift box on the board: it falls onto its place, and after its wait (or at a tap) opens into its plane. A tap on
/// any box also turns the auto-merge back on.
/// </summary>
public class PlaneCommonMGift : MergeGift
{
    public const float FallSeconds = 1f;
    public const float SquashSeconds = 0.3f;
    public const float OpenSeconds = 0.45f;

    /// <summary>Name of the opening animation.</summary>
    public string animName = "open";

    /// <summary>The picture that plays the fall and the opening.</summary>
    public Skyvane.Engine.Scene.Transform? anim;

    public bool isClick;

    private Sequence? _fall;

    /// <summary>Falls from above the screen onto its place, squashes as it lands, then starts its wait.</summary>
    public override void OnShow()
    {
        PlayFall(startWait: true);
    }

    protected void PlayFall(bool startWait)
    {
        var t = tran ?? Transform;
        var placeTran = place?.tran ?? place?.Transform;
        var landing = placeTran?.Position ?? t.Position;
        float top = Skyvane.Engine.Render.Screen.Height / 100f * 0.5f + 1.6f;
        t.Position = new Vector3(landing.X, top, landing.Z);
        var body = anim ?? t;
        _fall = Tween.Sequence();
        _fall.Append(t.DoMoveY(landing.Y, FallSeconds).SetEase(Ease.InQuint));
        _fall.Append(body.DoScaleY(0.8f, SquashSeconds));
        _fall.Append(body.DoScaleY(1f, SquashSeconds));
        _fall.SetEase(Ease.OutBack);
        _fall.OnComplete(() =>
        {
            t.LocalPosition = Vector3.Zero;
            if (startWait && !isClick) timer = Timer.Register(waitTime, OnMouseDownEvent, autoDestroyOwner: this);
            if (startWait && timer != null && MergeSystem.Instance.giftMgr.IsPaused) timer.Pause();
        });
        AudioManager.Instance.PlaySound(ResourcePath.FALLBOX);
    }

    /// <summary>Opens once (tap or the end of its wait): the box pops open and its plane takes the place.</summary>
    public override void OnMouseDownEvent()
    {
        if (isClick || isDirty) return;
        isClick = true;
        timer.CancelGracefully();
        AudioManager.Instance.PlaySound(ResourcePath.OPENBOX);
        PlayOpen(OnOpenComplete);
    }

    // The opening animation: a shake, then the box swells and fades; "complete" when it is gone.
    protected void PlayOpen(Action complete)
    {
        var body = anim ?? tran ?? Transform;
        _fall?.Kill(complete: true);
        var seq = Tween.Sequence();
        seq.Append(body.DoLocalRotate(new Vector3(0f, 0f, 12f), OpenSeconds / 6f));
        seq.Append(body.DoLocalRotate(new Vector3(0f, 0f, -12f), OpenSeconds / 3f));
        seq.Append(body.DoLocalRotate(Vector3.Zero, OpenSeconds / 6f));
        seq.Append(body.DoScale(1.35f, OpenSeconds / 3f).SetEase(Ease.OutQuad));
        seq.OnComplete(complete);
    }

    private void OnOpenComplete()
    {
        var board = MergeSystem.Instance;
        var home = place;
        board.giftMgr.OnDestroy(this);
        timer.CancelGracefully();
        if (home == null) return;
        var plane = board.SpawnNewTarget(targetID, home);
        plane?.OnShow();
    }

    protected override void OnMouseDown()
    {
        MergeAutoManager.Instance.ResumAuto();
        OnMouseDownEvent();
    }
}
