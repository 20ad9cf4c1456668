namespace Skyvane.Battle.Player;

/// <summary>The rocket weapon's homing rocket; its damage is the blast it leaves.</summary>
public sealed class RockBullet : WeaponBullet
{
    private float _bombAtk;
    private float _bombScale;
    private float _speedOffset;

    protected override BulletType Kind => BulletType.Rocket;

    public float bombAtk => _bombAtk;

    public void SetProperty(float atk, float scale, float speed)
    {
        if (atk == _bombAtk) return;
        _bombAtk = atk;
        _bombScale = scale;
        _speed = speed;
        _speedOffset = speed * 0.1f;
    }

    public void StartFollow(float dir)
    {
    }
}
