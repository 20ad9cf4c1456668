using Microsoft.Xna.Framework;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The base component of every virus: its record, its current hit points and the life-cycle steps the level script
/// calls. Every step does nothing here; <see cref="VenomCommon"/> fills them in.
/// </summary>
public abstract partial class BarrierBase : Component
{
    public const string TAG_WALLTOP = "WallTop";
    public const string TAG_WALLLEFT = "WallLeft";
    public const string TAG_WALLRIGHT = "WallRight";
    public const string TAG_WALLBUTTOM = "WallButtom";
    public const string TAG_PLAYER = "Plane";
    public const string TAG_IMPACTWAVE = "ImpactWave";
    public const string TAG_IMPACTWAVEHIT = "ImpactWaveHit";

    protected Transform _tran = null!;

    /// <summary>The virus moves and reacts only while set.</summary>
    protected bool _isCanHit;

    protected bool _isDie;

    protected Rigidbody2D? _rig2D;

    protected BallVO _ballVO;

    /// <summary>Current hit points, always a whole number.</summary>
    protected float _hitCount;

    /// <summary>The burst at death (effect action 1).</summary>
    protected IEffectAction? _effBombAction;

    /// <summary>The burst of a boss's death.</summary>
    protected IEffectAction? _bossBombAction;

    public BallVO GetBallVO() => _ballVO;

    public float HitPoints => _hitCount;

    protected void AwakeInit()
    {
        _tran = Transform;
        _rig2D = GetComponent<Rigidbody2D>();
        _effBombAction = EffectManager.Instance.GetEffAction(1);
    }

    public virtual void SetParent(Transform? parent) => Transform.SetParent(parent, false);

    public virtual void Spawn(BallVO vo)
    {
    }

    public virtual void Divide(BallVO vo)
    {
    }

    public virtual void InitState(BallVO vo) => _ballVO = vo;

    public virtual void Showing()
    {
    }

    public virtual void Falling()
    {
    }

    public virtual void Moving()
    {
    }

    public virtual void Hitting(Vector2 pos)
    {
    }

    public virtual void Hitting(int atk)
    {
    }

    public virtual void Dying()
    {
        _isDie = true;
        GameObject.SetActive(false);
    }

    public virtual void Destroying()
    {
    }

    public virtual void Stopping(bool isStop)
    {
    }

    public virtual void Clean()
    {
    }

    public virtual void Pause()
    {
    }

    public virtual void Continue()
    {
    }

    /// <summary>Builds ahead what the virus would otherwise build at its first spawn; nothing in the base.</summary>
    public virtual void WarmUp(int digits)
    {
    }

    public virtual void BossSkillColor(bool isSkill)
    {
    }
}
