using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>
/// The thunder weapon's ball: climbs straight up at its fire distance's value in units per second and, at its first
/// virus, bursts into a freezing thunder net.
/// </summary>
public sealed class ThunderBullet : WeaponBullet
{
    private float _netScale;

    protected override BulletType Kind => BulletType.Thunder;

    public float netScale => _netScale;

    public void SetProperty(float atk, float scale, float netScale, float distance)
    {
        SetAttack(atk, distance);
        if (!SetScale(scale)) return;
        _wideHalf = HalfWidth(FirstRenderer) * scale;
        _netScale = netScale;
    }

    public void OnStart() => _curMoveSpeed = new Vector3(0f, _speed, 0f);

    protected override void Move(float dt)
    {
        _tran.LocalPosition += _curMoveSpeed * dt;
        if (_tran.LocalPosition.Y >= _wideHalf + FieldTop) Clean();
    }

    /// <summary>Its first virus (which takes the ball's own attack): the net bursts there and the ball is parked.</summary>
    public override void OnTriggerLogic(float ballValue)
    {
        Bombing();
        AudioManager.Instance.PlaySpeciSound(ResourcePath.SOUND_WEAPON_5);
        Clean();
    }

    public void Bombing()
    {
        var net = BulletManager.Instance.Spawn<ThunderBombBullet>(BulletType.ThunderBomb, ResourcePath.BULLET_THUNDER_NET);
        if (net == null) return;
        net.SetProperty(_atk, _netScale);
        net.tran.LocalPosition = _tran.LocalPosition;
    }
}
