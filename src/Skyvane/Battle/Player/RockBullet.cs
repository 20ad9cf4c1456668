using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>
/// The rocket weapon's homing rocket: hovers half a second, climbs to a tenth of its speed, then chases the level's
/// first active virus, turning tighter and flying faster the longer it chases. It carries no attack of its own: a
/// hit leaves a blast that damages every virus in its range.
/// </summary>
public sealed class RockBullet : WeaponBullet
{
    public const float DELAYTIME = 0.5f;
    public const string VENOM = "Venom";

    /// <summary>Scale it grows to when fired, over <see cref="GrowTime"/> seconds.</summary>
    public const float FlightScale = 1.4f;
    public const float GrowTime = 0.2f;

    private float _curTime;
    private float _speedOffset;
    private Action<float>? _logicAction;
    private Transform? _follow;
    private float _curSpeed;
    private float _bombAtk;
    private float _bombScale;
    private float _growTime = -1f;

    private Action<float> _stateStart = null!;
    private Action<float> _stateClimb = null!;
    private Action<float> _moving = null!;

    protected override BulletType Kind => BulletType.Rocket;

    public float bombAtk => _bombAtk;

    public float bombScale => _bombScale;

    public float curSpeed => _curSpeed;

    public Transform? follow => _follow;

    /// <summary>0 hovering, 1 climbing, 2 chasing, −1 not flying.</summary>
    public int State => _logicAction == null ? -1 : _logicAction == _stateStart ? 0 : _logicAction == _stateClimb ? 1 : 2;

    protected override void OnCreate()
    {
        _stateStart = StateStart;
        _stateClimb = StateClimb;
        _moving = Moving;
    }

    /// <summary>
    /// The blast's attack, and with it the speed, are stored only when the attack changes; the blast's size whenever
    /// it changes, so a range upgrade alone reaches pooled rockets too. Then the rocket grows to its flight size.
    /// </summary>
    public void SetProperty(float atk, float scale, float speed)
    {
        if (atk != _bombAtk)
        {
            _bombAtk = atk;
            _speed = speed;
            _speedOffset = speed * 0.1f;
        }
        _bombScale = scale;
        _growTime = 0f;
    }

    /// <summary>Starts the hover; the direction is not used.</summary>
    public void StartFollow(float dir)
    {
        _tran.LocalRotation = Quaternion.Identity;
        _logicAction = _stateStart;
    }

    protected override void Move(float dt)
    {
        if (_growTime >= 0f)
        {
            _growTime += dt;
            float t = MathF.Min(_growTime / GrowTime, 1f);
            _tran.LocalScale = new Vector3(MathHelper.Lerp(1f, FlightScale, t));
            if (t >= 1f) _growTime = -1f;
        }
        _logicAction?.Invoke(dt);
    }

    public void StateStart(float dt)
    {
        _curTime += dt;
        if (_curTime < DELAYTIME) return;
        _curTime = 0f;
        _logicAction = _stateClimb;
    }

    public void StateClimb(float dt)
    {
        _curTime += dt;
        _curSpeed = Mathf.Lerp(_curSpeed, _speedOffset, _curTime);
        if (_curSpeed >= _speedOffset)
        {
            _curTime = 0f;
            _follow = Target();
            _logicAction = _moving;
        }
        Advance(dt);
    }

    public void Moving(float dt)
    {
        var p = _tran.LocalPosition;
        if (p.Y >= FieldTop || p.Y <= -FieldTop)
        {
            Clean();
            return;
        }
        _curTime += dt;
        float t;
        if (_follow != null && _follow.GameObject.ActiveInHierarchy)
        {
            var to = _follow.LocalPosition - p;
            float a = to.X == 0f && to.Y == 0f ? 0f : MathF.Abs(Mathf.Atan2Deg(to.X, to.Y));
            float aimed = p.X < _follow.LocalPosition.X ? -a : a;
            float current = _tran.LocalEulerAngles.Z;
            float turned = current + Mathf.DeltaAngle(current, aimed) * Mathf.Clamp01(_curTime * 0.1f);
            _tran.LocalEulerAngles = new Vector3(0f, 0f, turned);
            t = _curTime;
        }
        else
        {
            _follow = Target();
            t = _follow != null ? 0f : 1f;
            _curTime = t;
        }
        _curSpeed = Mathf.Lerp(_curSpeed, _speed, t);
        Advance(dt);
    }

    /// <summary>A hit: the blast where it is, its sound, and the rocket is parked.</summary>
    public override void OnTriggerLogic(float ballValue)
    {
        Bombing();
        AudioManager.Instance.PlaySpeciSound(ResourcePath.SOUND_WEAPON_4);
        Clean();
    }

    public void Bombing()
    {
        var bomb = BulletManager.Instance.Spawn<RockBombBullet>(BulletType.RocketBomb, ResourcePath.BULLET_ROCKET_BOMB);
        if (bomb == null) return;
        bomb.SetProperty(_bombAtk, _bombScale);
        bomb.OnStart(new Vector2(_tran.LocalPosition.X, _tran.LocalPosition.Y));
    }

    public override void Clean()
    {
        _tran.LocalScale = Vector3.One;
        _growTime = -1f;
        _curTime = 0f;
        _atk = 0f;
        _curSpeed = 0f;
        _follow = null;
        _logicAction = null;
        base.Clean();
    }

    private void Advance(float dt)
    {
        _curMoveSpeed = Heading(_tran.LocalEulerAngles.Z) * _curSpeed;
        _tran.LocalPosition += _curMoveSpeed * dt;
    }

    // The level's first active virus, or none outside a virus battle.
    private static Transform? Target() => (GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as BallLevelHelp)?.GetBarrierTran();
}
