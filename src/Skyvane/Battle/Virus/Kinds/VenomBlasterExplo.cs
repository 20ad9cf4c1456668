/*
 * Runs a blast that can hurt only while it is young. Update ages it in frame time, switches the
 * collider off at HurtTime and destroys the object once no emitter is alive. A player touch before
 * that marks the player dead and sends the fail notification.
 */
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;
using Skyvane.Platform.Host;

namespace Skyvane.Battle.Virus;

/// <summary>The blast of a blaster: touching the unshielded plane fails the level; it removes itself when its particles end.</summary>
public sealed class VenomBlasterExplo : Component
{
    /// <summary>Seconds the blast's collider stays live.</summary>
    public float HurtTime = 0.35f;

    private float _age;
    private Collider2D? _collider;
    private ParticleEmitter[] _emitters = Array.Empty<ParticleEmitter>();

    protected override void Awake()
    {
        _collider = GetComponent<Collider2D>();
        _emitters = GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_collider != null && _collider.Enabled && _age >= HurtTime) _collider.Enabled = false;
        // Holds the object for the whole of HurtTime even if its particles end sooner or it has
        // none.
        if (_age < HurtTime) return;
        for (int i = 0; i < _emitters.Length; i++)
            if (_emitters[i].IsAlive) return;
        GameObject.Destroy(GameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(BarrierBase.TAG_PLAYER)) return;
        // isDie is set just below, so a second touch, or another blast in the same moment, sends
        // no second GAME_FAIL.
        if (GameGlobalData.isDie || GameGlobalData.IsHurt || GameGlobalData.GameState != GameState.Gaming) return;
        GameGlobalData.isDie = true;
        if (GameGlobalData.IsShake) SdkUtils.Shake(GameGlobalData.ShakeFlag);
        ApplicationFacade.Instance.SendNotification("GAME_FAIL");
    }
}
