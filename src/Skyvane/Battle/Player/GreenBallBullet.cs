using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Render;

namespace Skyvane.Battle.Player;

/// <summary>
/// The green-ball weapon's ball: leaves 20° to its weapon's side, bounces up off the field's side edges at 40° and
/// passes through viruses until it has hit four (ten in test builds) or leaves the top.
/// </summary>
public sealed class GreenBallBullet : WeaponBullet
{
    public const string TAG_BARR = "Player";

    /// <summary>Degrees a second the ball's picture turns.</summary>
    public const float SpinSpeed = 30f;

    /// <summary>Heading after a bounce, degrees from straight up.</summary>
    public const float BounceAngle = 400f;

    public SpriteRenderer? spriteRenderer;

    private float _count;
    private float _angle = 20f;

    protected override BulletType Kind => BulletType.GreenBall;

    /// <summary>Viruses it may still hit.</summary>
    public float count => _count;

    protected override void OnCreate()
    {
        spriteRenderer ??= FirstRenderer;
        _wideHalf = HalfWidth(spriteRenderer);
        InitCount();
    }

    public void InitCount() => _count = GameGlobalData.IsGameTest ? 10f : 4f;

    public void SetProperty(float atk, float scale, float speed)
    {
        SetAttack(atk, speed);
        if (SetScale(scale)) _wideHalf = HalfWidth(spriteRenderer) * scale;
    }

    /// <summary>+1 leaves 20° left of straight up, −1 20° right.</summary>
    public void SetMoveSpeed(float dir) => _curMoveSpeed = Heading(_angle * dir) * _speed;

    protected override void Move(float dt)
    {
        // The picture spins endlessly while the ball flies.
        if (spriteRenderer != null)
        {
            var spin = spriteRenderer.Transform.LocalEulerAngles;
            spriteRenderer.Transform.LocalEulerAngles = new Vector3(spin.X, spin.Y, spin.Z + SpinSpeed * dt);
        }
        var p = _tran.LocalPosition + _curMoveSpeed * dt;
        _tran.LocalPosition = p;
        if (p.Y >= _wideHalf + FieldTop) Clean();
        else if (p.X < _wideHalf - FieldHalfWide) _curMoveSpeed = Heading(-BounceAngle) * _speed;
        else if (p.X > FieldHalfWide - _wideHalf) _curMoveSpeed = Heading(BounceAngle) * _speed;
    }

    /// <summary>Each virus it passes through uses up one hit; the value is not used.</summary>
    public override void OnTriggerLogic(float ballValue)
    {
        _count -= 1f;
        if (_count <= 0f) Clean();
    }

    public override void PlaySound() => AudioManager.Instance.PlaySpeciSound(ResourcePath.SOUND_WEAPON_1);

    public override void Clean()
    {
        InitCount();
        if (spriteRenderer != null) spriteRenderer.Transform.LocalEulerAngles = Vector3.Zero;
        base.Clean();
    }
}
