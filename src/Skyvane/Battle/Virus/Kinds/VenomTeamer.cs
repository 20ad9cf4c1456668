using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>The teamer: rotating hands catch viruses no larger than it and carry them round as a living shield.</summary>
public class VenomTeamer : VenomCommon
{
    public const string HitTeamAnimation = "VenomHitTeam";

    /// <summary>Carries the hands; turns once per 6 × divide count seconds.</summary>
    public Transform? HandsContent;

    public VenomTeamerHand[] _hands = Array.Empty<VenomTeamerHand>();

    private float _handsSpin;

    /// <summary>How fast the hands turn, in degrees a second (counter-clockwise).</summary>
    public float HandsSpin => _handsSpin;
    private Action<VenomCommon, VenomTeamerHand>? _onCapture;

    protected override void OnCreate()
    {
        base.OnCreate();
        _onCapture = OnTargetCapture;
        for (int i = 0; i < _hands.Length; i++)
        {
            if (_hands[i] == null) continue;
            _hands[i].teamerVenom = this;
            _hands[i].EventVenomTeamerHandCaptureTarget.AddListener(_onCapture);
        }
    }

    public virtual void OnTargetCapture(VenomCommon venom, VenomTeamerHand hand)
    {
        if (GetComponent<VenomTeamerCaptured>() != null && venom is VenomTeamer) return;
        if (_isDie) return;
        hand.SetCapturedVenom(venom);
    }

    public override void SetRotate()
    {
        base.SetRotate();
        int d = _ballVO.DivideCount;
        _handsSpin = d > 0 ? 360f / (6f * d) : 0f;
    }

    protected override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        if (HandsContent == null || _isDie || _handsSpin == 0f) return;
        var e = HandsContent.LocalEulerAngles;
        HandsContent.LocalEulerAngles = new Vector3(e.X, e.Y, (e.Z + _handsSpin * dt) % 360f);
    }

    /// <summary>All captives are let go.</summary>
    public override void OnDie()
    {
        base.OnDie();
        for (int i = 0; i < _hands.Length; i++) _hands[i]?.Release();
    }

    public override void HurtZoom()
    {
        if (_venomAnimation == null || _isExpandAnim) return;
        if (_venomAnimation.IsInState(HitTeamAnimation) && _venomAnimation.NormalizedTime < 1f) return;
        if (_venomAnimation.HasState(HitTeamAnimation)) _venomAnimation.Play(HitTeamAnimation);
    }
}
