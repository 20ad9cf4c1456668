/*
 * Releases one thunder ball per volley at the leader plane, so the mount given to Init plays no
 * part; with no leader the volley is skipped.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>A side weapon's thunder ball, from just above the leader plane.</summary>
public sealed class ShooterThunder : Shooter
{
    private readonly BulletType _type = BulletType.Thunder;
    private readonly string _path = "VenomBullet/bullet_weapon5";
    private float _scale;
    private float _netScale;

    public override void Operation(ShooterVO vo)
    {
        _distance = vo.FireDistance;
        _atk = vo.FirePower;
        _scale = vo.FireScale;
        _netScale = vo.NetScale;
    }

    public override void Fire()
    {
        var leader = PlayerManager.Instance.GetLeader();
        if (leader == null) return;
        var bullet = BulletManager.Instance.Spawn<ThunderBullet>(_type, _path);
        if (bullet == null) return;
        // The firing interval goes to the ball as well, so changing FireDistance alters both the
        // firing rhythm and a value the ball receives.
        bullet.SetProperty(_atk, _scale, _netScale, _distance);
        bullet.tran.LocalPosition = leader.Position + new Vector3(0f, 0.7f, 0f);
        bullet.OnStart();
    }
}
