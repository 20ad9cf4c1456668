using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>One rotating hand of a teamer: it catches a virus no larger than the teamer and holds it at its bind point.</summary>
public sealed class VenomTeamerHand : Component
{
    public readonly EventVenomTeamerHandCaptureTarget EventVenomTeamerHandCaptureTarget = new();

    /// <summary>Where a captive is held.</summary>
    public Transform? BindPos;

    public bool isIngoreScale;

    private VenomCommon? _venom;

    public VenomTeamer? teamerVenom;

    public VenomCommon? Captive => _venom;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var venom = other.GetComponent<VenomCommon>();
        if (venom == null || _venom != null || teamerVenom == null || venom == teamerVenom) return;
        if (venom.GetComponent<VenomTeamerCaptured>() != null) return;
        if (venom is VenomObstacle || !venom.GetCanCopy || venom.GetIsDie) return;
        if (venom.GetBallVO().DivideCount > teamerVenom.GetBallVO().DivideCount) return;
        if (venom is VenomCopy copy && !copy.IsCanTeamrHand) return;
        EventVenomTeamerHandCaptureTarget.Invoke(venom, this);
    }

    public void SetCapturedVenom(VenomCommon venom)
    {
        isIngoreScale = true;
        _venom = venom;
        var mark = venom.GameObject.AddComponent<VenomTeamerCaptured>();
        mark.Init(this, teamerVenom);
    }

    /// <summary>The captive (if any) is let go and flies on with its own velocity.</summary>
    public void Release()
    {
        if (_venom != null && GameObject.IsAlive(_venom))
        {
            var mark = _venom.GetComponent<VenomTeamerCaptured>();
            if (mark != null) mark.Release();
        }
        _venom = null;
        isIngoreScale = false;
    }

    public void PlaceBind(float radius)
    {
        if (BindPos != null) BindPos.LocalPosition = new Vector3(0f, -radius, 0f);
    }
}
