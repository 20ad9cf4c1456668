using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>The fireball weapon's angled fireball.</summary>
public sealed class FireBallBullet : WeaponBullet
{
    protected override BulletType Kind => BulletType.FireBall;

    public void SetProperty(float atk, float speed) => SetAttack(atk, speed);

    /// <summary>Turns the ball to the angle in degrees; it flies along that heading.</summary>
    public void SetMoveSpeed(float angle)
    {
        _tran.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var heading = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(angle)));
        _curMoveSpeed = new Vector3(heading.X, heading.Y, 0f) * _speed;
    }

    public void ScaleTween()
    {
    }
}
