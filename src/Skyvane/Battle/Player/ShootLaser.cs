/*
 * Fires a laser beam at the leader plane's position rather than at the mount: Operation stores
 * interval, damage and beam width, and each Fire spends them on one spawned bullet.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>A side weapon's laser beam, from just above the leader plane.</summary>
public sealed class ShootLaser : Shooter
{
    private float _laseWide;

    public override void Operation(ShooterVO vo)
    {
        _distance = vo.FireDistance;
        _atk = vo.FirePower;
        _laseWide = vo.FireScale;
    }

    public override void Fire()
    {
        // Looked up on each shot, so the beam starts where the plane is now; without a leader,
        // nothing is spawned.
        var leader = PlayerManager.Instance.GetLeader();
        if (leader == null) return;
        var bullet = BulletManager.Instance.Spawn<LaserBullet>(BulletType.Lase, ResourcePath.BULLET_LASER);
        if (bullet == null) return;
        bullet.SetColliderEnable(true);
        bullet.SetProperty(_atk);
        bullet.tran.LocalPosition = leader.Position + new Vector3(0f, 0.7f, 0f);
        bullet.SetSize(_laseWide);
        AudioManager.Instance.PlaySpeciSound(ResourcePath.SOUND_WEAPON_3);
    }
}
