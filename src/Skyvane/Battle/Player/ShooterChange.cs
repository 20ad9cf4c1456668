using Microsoft.Xna.Framework;
using Skyvane.Engine.Logging;

namespace Skyvane.Battle.Player;

/// <summary>
/// The main gun: rows of small bullets centred on the mount. Below the description's cap a volley is one bullet
/// every 0.8 / speed seconds; faster guns fire every cap seconds with several bullets, and the fraction of a bullet
/// left over adds one now and then, so the mean rate stays the plane's speed.
/// </summary>
public class ShooterChange : Shooter
{
    /// <summary>The longest cap of the plane table, used when a description has no fire speed.</summary>
    public const float SlowestFireSpeedMax = 0.0769f;

    protected float _curFireOffset;

    protected float _curfireCountFrame;

    public float bulletMoveEndY = 13f;

    /// <summary>The carried fraction gathered so far.</summary>
    public float curFireOffset => _curFireOffset;

    /// <summary>Bullets in the latest volley.</summary>
    public float curfireCountFrame => _curfireCountFrame;

    public override void Operation(ShooterVO vo)
    {
        _atk = vo.FirePower;
        _buttleSpeed = vo.BulletMoveSpeed;
        float interval = 0.8f / vo.FireBulletCount;
        if (!(vo.FireBulletCount > 0f) || float.IsInfinity(interval))
        {
            Log.Error($"Main gun fire speed {vo.FireBulletCount} is not above 0; firing at the slowest rate");
            interval = SlowestFireSpeedMax;
        }
        _distance = interval;
        // A new description starts its volleys afresh: nothing carried from the one before.
        _curFireOffset = 0f;
        if (interval >= vo.FireSpeedMax)
        {
            _fireCountFrame = 1f;
            _fireOffset = 0f;
            return;
        }
        float r = vo.FireSpeedMax / interval;
        _fireCountFrame = MathF.Floor(r);
        _fireOffset = r - MathF.Floor(r);
        _distance = vo.FireSpeedMax;
    }

    public override void Fire()
    {
        _curFireOffset += _fireOffset;
        float n = _fireCountFrame;
        if (_curFireOffset > 1f)
        {
            _curFireOffset -= 1f;
            n += 1f;
        }
        _curfireCountFrame = n;
        _moveIndex = n - 1f;
        for (int i = 0; i < n; i++) Move(i);
    }

    /// <summary>The main-gun kind this pattern fires.</summary>
    public virtual SmallBulletType GetSmalleBulletType() => SmallBulletType.small;

    /// <summary>Places bullet <paramref name="i"/> of the volley: 0.75 of a bullet width apart, centred on the mount.</summary>
    protected void Move(int i)
    {
        if (_shootPoint == null) return;
        var bullet = BulletManager.Instance.Spawn<SmallBullet>(GetSmalleBulletType(), ResourcePath.BULLET_MAIN1);
        if (bullet == null) return;
        bullet.SetPropter(_atk);
        var mount = _shootPoint.Position;
        var tran = bullet.tran;
        tran.LocalPosition = new Vector3(mount.X, mount.Y, 0f);
        tran.LocalRotation = Quaternion.Identity;
        float x = mount.X - _moveIndex * bullet.wideHalf * 0.75f + bullet.wide * i * 0.75f;
        float moveTime = (bulletMoveEndY - tran.Position.Y) / (_buttleSpeed * 100f);
        bullet.Launch(new Vector2(x, mount.Y), moveTime);
    }
}
