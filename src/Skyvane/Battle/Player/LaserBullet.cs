using Skyvane.Engine.Physics2D;

namespace Skyvane.Battle.Player;

/// <summary>The laser weapon's beam.</summary>
public sealed class LaserBullet : WeaponBullet
{
    private float _wide;

    protected override BulletType Kind => BulletType.Lase;

    public float wide => _wide;

    public void SetProperty(float atk) => SetAttack(atk, _speed);

    public void SetSize(float wide) => _wide = wide;

    public override void SetColliderEnable(bool isEnable)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = isEnable;
    }
}
