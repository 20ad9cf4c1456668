using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The mark a teamer's hand leaves on the virus it holds: the captive ignores walls and is kept at the hand's bind
/// point each frame (it can still be shot). Switched off, it lets go and removes itself.
/// </summary>
public sealed class VenomTeamerCaptured : Component
{
    private VenomCommon? _capturedVenom;
    private VenomTeamerHand? _hand;

    public float radiusScale;

    public float offsetHandler = 0.2f;

    public VenomTeamerHand? Hand => _hand;

    protected override void Awake() => _capturedVenom = GetComponent<VenomCommon>();

    protected override void Start() => _capturedVenom?.IgnoreWallCollision(true);

    public void Init(VenomTeamerHand hand, VenomTeamer? teamer)
    {
        _hand = hand;
        _capturedVenom?.IgnoreWallCollision(true);
        float radius = _capturedVenom?.Collider?.Radius ?? 0.58f;
        float bodyScale = teamer?.GetParent?.LocalScale.Y ?? 1f;
        if (bodyScale == 0f) bodyScale = 1f;
        radiusScale = offsetHandler + 2f * radius / bodyScale;
        hand.PlaceBind(radiusScale);
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_hand == null || _capturedVenom == null || _hand.BindPos == null || !GameObject.IsAlive(_hand)) return;
        var bind = _hand.BindPos.Position;
        var t = _capturedVenom.Transform;
        t.Position = new Microsoft.Xna.Framework.Vector3(bind.X, bind.Y, t.Position.Z);
    }

    /// <summary>Lets go now: walls count again and the mark goes.</summary>
    public void Release()
    {
        if (_hand == null && IsPendingGone) return;
        _hand = null;
        _capturedVenom?.IgnoreWallCollision(false);
        GameObject.Destroy(this);
    }

    private bool IsPendingGone => !GameObject.IsAlive(this);

    protected override void OnDestroy() => OnDisable();

    protected override void OnDisable()
    {
        if (_hand == null) return;
        _hand = null;
        if (_capturedVenom != null && GameObject.IsAlive(_capturedVenom)) _capturedVenom.IgnoreWallCollision(false);
        if (GameObject.IsAlive(this)) GameObject.Destroy(this);
    }
}
