using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>
/// The fireball weapon's fireball: leaves at an angle, swelling from half size, and bursts harmlessly once it has
/// risen 7 units; it ends at the first virus it hits.
/// </summary>
public sealed class FireBallBullet : WeaponBullet
{
    /// <summary>Upward travel after which the ball bursts by itself.</summary>
    public const float BurstHeight = 7f;

    /// <summary>Seconds the ball takes to swell to full size.</summary>
    public const float ScaleTime = 0.2f;

    public Engine.Render.SpriteRenderer? sprRenderer;

    private float _topPos;
    private Vector2 _scaleTo = new(0.5f, 0.5f);
    private Vector2 _scaleFrom = new(1.2f, 1.2f);
    private float _moveDistance;
    private IEffectAction? _hitAction;
    private float _scaleTime = -1f;

    protected override BulletType Kind => BulletType.FireBall;

    /// <summary>Upward travel so far.</summary>
    public float moveDistance => _moveDistance;

    protected override void OnCreate()
    {
        sprRenderer ??= FirstRenderer;
        _wideHalf = HalfWidth(sprRenderer);
        _topPos = _wideHalf + FieldTop;
        _hitAction = EffectManager.Instance.GetEffAction(3);
    }

    public void SetProperty(float atk, float speed) => SetAttack(atk, speed);

    /// <summary>Turns the ball to the angle in degrees; it flies along that heading.</summary>
    public void SetMoveSpeed(float angle)
    {
        _tran.LocalEulerAngles = new Vector3(0f, 0f, angle);
        _curMoveSpeed = Heading(angle) * _speed;
    }

    /// <summary>Half size at once, then full size (1.2) in 0.2 s.</summary>
    public void ScaleTween()
    {
        _tran.LocalScale = new Vector3(_scaleTo.X, _scaleTo.Y, 1f);
        _scaleTime = 0f;
    }

    protected override void Move(float dt)
    {
        if (_scaleTime >= 0f)
        {
            _scaleTime += dt;
            float t = MathF.Min(_scaleTime / ScaleTime, 1f);
            float s = MathHelper.Lerp(_scaleTo.X, _scaleFrom.X, 1f - (1f - t) * (1f - t));
            _tran.LocalScale = new Vector3(s, s, 1f);
            if (t >= 1f) _scaleTime = -1f;
        }
        var step = _curMoveSpeed * dt;
        var p = _tran.LocalPosition + step;
        _tran.LocalPosition = p;
        _moveDistance += step.Y;
        if (_moveDistance >= BurstHeight)
        {
            (_hitAction ??= EffectManager.Instance.GetEffAction(3))?.Spawn(p);
            Clean();
        }
        else if (p.Y >= _topPos || p.X < -FieldHalfWide || p.X > FieldHalfWide)
        {
            Clean();
        }
    }

    public override void OnTriggerLogic(float ballValue) => Clean();

    public override void Clean()
    {
        _scaleTime = -1f;
        _moveDistance = 0f;
        base.Clean();
    }
}
