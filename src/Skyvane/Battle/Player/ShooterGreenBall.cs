/*
 * Sends one green ball per volley from the mount, with the damage, size and speed last copied by
 * Operation; a missing mount or bullet skips the volley.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>A side weapon's bouncing green ball, fired from the weapon's own mount.</summary>
public sealed class ShooterGreenBall : Shooter
{
    private float _scale;

    public override void Operation(ShooterVO vo)
    {
        _distance = vo.FireDistance;
        _atk = vo.FirePower;
        _scale = vo.FireScale;
        _buttleSpeed = vo.BulletMoveSpeed;
        _dir = vo.Dir;
    }

    public override void Fire()
    {
        if (_shootPoint == null) return;
        var bullet = BulletManager.Instance.Spawn<GreenBallBullet>(BulletType.GreenBall, ResourcePath.BULLET_GREEN_BALL);
        if (bullet == null) return;
        bullet.SetProperty(_atk, _scale, _buttleSpeed);
        var mount = _shootPoint.Position;
        bullet.tran.LocalPosition = new Vector3(mount.X, mount.Y, 0f);
        // Passes only the side, +1 or −1; the speed itself already went in through SetProperty.
        bullet.SetMoveSpeed(_dir);
    }
}
