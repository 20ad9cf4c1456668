/*
 * Fires one fireball per volley from the mount, at a fresh random angle each time. Operation
 * reloads every setting on creation and on Reset, while the mount stays as Init set it.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;

namespace Skyvane.Battle.Player;

/// <summary>A side weapon's fireball, leaving at a random angle to the weapon's side.</summary>
public sealed class ShooterAngle : Shooter
{
    private float _angleMin;
    private float _angleMax;

    public override void Operation(ShooterVO vo)
    {
        _distance = vo.FireDistance;
        _atk = vo.FirePower;
        _buttleSpeed = vo.BulletMoveSpeed;
        _dir = vo.Dir;
        _angleMin = vo.AngleMin;
        _angleMax = vo.AngleMax;
    }

    public override void Fire()
    {
        // Checked before spawning, so no bullet is taken that could not be placed.
        if (_shootPoint == null) return;
        var bullet = BulletManager.Instance.Spawn<FireBallBullet>(BulletType.FireBall, ResourcePath.BULLET_FIRE_BULLET);
        if (bullet == null) return;
        bullet.SetProperty(_atk, _buttleSpeed);
        var mount = _shootPoint.Position;
        bullet.tran.LocalPosition = new Vector3(mount.X, mount.Y, 0f);
        // Dir mirrors the range for the other side: limits of 10 and 30 with Dir −1 give an angle
        // between −30 and −10.
        bullet.SetMoveSpeed(Rng.Range(_angleMin, _angleMax) * _dir);
        bullet.ScaleTween();
        AudioManager.Instance.PlaySound(ResourcePath.SOUND_WEAPON_2);
    }
}
