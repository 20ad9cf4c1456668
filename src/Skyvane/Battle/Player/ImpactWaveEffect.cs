using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Player;

/// <summary>
/// The shock wave of a revive: a wave at the plane whose trigger (tagged "ImpactWave") grows up the field over 3 s
/// and pushes the viruses it meets away. A revive while a wave still runs makes a second one.
/// </summary>
public sealed class ImpactWaveEffect
{
    public const string ColliderName = "ColliderImpactWave";

    /// <summary>Seconds the trigger takes to reach its full height.</summary>
    public const float GrowTime = 3f;

    private readonly string _order = "ImpactWave";
    private readonly string _resPath = ResourcePath.ImpactWave;
    private Transform? _parent;
    private Transform? _colliderImpactWave;
    private EffectBehaviour? _this;

    public int LayerMask;

    /// <summary>The wave last taken from the pool.</summary>
    public EffectBehaviour? current => _this;

    public Transform? colliderImpactWave => _colliderImpactWave;

    /// <summary>A wave at the plane's local position <paramref name="pos"/> (it starts half a unit above it).</summary>
    public void Spawn(Vector3 pos)
    {
        var parent = Parent();
        _this = EffectManager.Instance.GetEffect(_order);
        if (_this == null)
        {
            _this = EffectManager.Instantiate(_resPath);
            if (_this == null) return;
            _this.SetParent(parent);
        }
        else
        {
            _this.GameObject.SetActive(true);
        }
        // The trigger of the wave just taken: with two waves alive, the one kept from before may be the other's.
        _colliderImpactWave = _this.tran.FindDeep(ColliderName);
        _this.tran.LocalPosition = pos + new Vector3(0f, 0.5f, 0f);
        var collider = _colliderImpactWave;
        if (collider == null) return;
        collider.DoKill();
        collider.LocalScale = new Vector3(1f, 0f, 1f);
        collider.DoScaleY(1f, GrowTime).SetEase(Ease.Linear).OnComplete(() => collider.LocalScale = Vector3.Zero);
    }

    private Transform? Parent()
    {
        if (_parent == null || !GameObject.IsAlive(_parent.GameObject)) _parent = EffectAction.FindLayer(GameGlobalData.LAYER_SPRITE_75);
        return _parent;
    }
}
