/*
 * Launches one homing rocket per volley from the mount, handing it the values Operation copied;
 * the rocket then steers itself.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>A side weapon's homing rocket, from the weapon's own mount.</summary>
public sealed class ShooterFollow : Shooter
{
    public const string PATH = "VenomBullet/bullet_weapon4";

    private readonly BulletType _type = BulletType.Rocket;
    private float _scale;

    public override void Operation(ShooterVO vo)
    {
        _atk = vo.FirePower;
        _scale = vo.FireScale;
        _buttleSpeed = vo.BulletMoveSpeed;
        _distance = vo.FireDistance;
        _dir = vo.Dir;
    }

    public override void Fire()
    {
        if (_shootPoint == null) return;
        var bullet = BulletManager.Instance.Spawn<RockBullet>(_type, PATH);
        if (bullet == null) return;
        // Attack and scale are meant for the blast left on a hit. Speed is the chase's goal: 12
        // means climbing to 1.2 first.
        bullet.SetProperty(_atk, _scale, _buttleSpeed);
        var mount = _shootPoint.Position;
        bullet.tran.LocalPosition = new Vector3(mount.X, mount.Y, 0f);
        // Without this call the rocket has no flight state and stays at the mount.
        bullet.StartFollow(_dir);
    }
}
