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

    /// <summary>
    /// The attack, and with it the climb speed, only when the attack changes; the ball's size when it changes. The
    /// net's size is kept whenever it changes: taken only with a new ball size, a ball still at size 1 would burst
    /// into a net of size 0 that reaches nothing.
    /// </summary>
    public void SetProperty(float atk, float scale, float netScale, float distance)
    {
        SetAttack(atk, distance);
        _netScale = netScale;
        if (SetScale(scale)) _wideHalf = HalfWidth(FirstRenderer) * scale;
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
