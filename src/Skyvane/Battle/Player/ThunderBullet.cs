using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>The thunder weapon's ball; it climbs at its fire distance's value in units per second.</summary>
public sealed class ThunderBullet : WeaponBullet
{
    private float _netScale;

    protected override BulletType Kind => BulletType.Thunder;

    public float netScale => _netScale;

    public void SetProperty(float atk, float scale, float netScale, float distance)
    {
        SetAttack(atk, distance);
        if (!SetScale(scale)) return;
        _wideHalf = (FirstRenderer?.Sprite?.Rect.Width ?? 0) / 100f * 0.5f * scale;
        _netScale = netScale;
    }

    public void OnStart() => _curMoveSpeed = new Vector3(0f, _speed, 0f);
}
