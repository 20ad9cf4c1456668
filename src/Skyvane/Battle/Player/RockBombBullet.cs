using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;

namespace Skyvane.Battle.Player;

/// <summary>
/// The blast a rocket leaves: every virus inside its range during one frame takes its attack, then it is parked.
/// It keeps its collider on through the hits and ignores the hit hook.
/// </summary>
public sealed class RockBombBullet : WeaponBullet
{
    public const float DELAY = 0.1f;

    public Collider2D? bombRange;

    private float _scale;
    private float _timer = -1f;
    private bool _expired;
    private IEffectAction? _hitEffect;

    protected override BulletType Kind => BulletType.RocketBomb;

    public float scale => _scale;

    /// <summary>Waiting out its frame.</summary>
    public bool IsBlasting => _timer >= 0f || _expired;

    protected override void OnCreate()
    {
        bombRange ??= GetComponent<Collider2D>();
        _hitEffect = EffectManager.Instance.GetEffAction(5);
    }

    /// <summary>The attack when it changes; the size whenever it changes (an upgrade of the range alone included).</summary>
    public void SetProperty(float atk, float scale)
    {
        SetAttack(atk, _speed);
        if (scale == _scale) return;
        _scale = scale;
        _tran.LocalScale = new Vector3(scale);
    }

    /// <summary>
    /// Shows the rocket hit and lives for the current frame's time; it is parked after the contact pass that follows,
    /// so the viruses it covers are hit before it goes.
    /// </summary>
    public void OnStart(Vector2 pos)
    {
        _tran.LocalPosition = new Vector3(pos, 0f);
        (_hitEffect ??= EffectManager.Instance.GetEffAction(5))?.Spawn(_tran.LocalPosition, _tran.LocalScale);
        _timer = GameLoop.Current.Time.DeltaTime;
        _expired = false;
    }

    protected override void Move(float dt)
    {
        if (_timer < 0f) return;
        _timer -= dt;
        if (_timer <= 0f) _expired = true;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_expired && !isDirty) Clean();
    }

    public override void OnTriggerLogic(float ballValue)
    {
    }

    public override void Clean()
    {
        _timer = -1f;
        _expired = false;
        base.Clean();
    }
}
