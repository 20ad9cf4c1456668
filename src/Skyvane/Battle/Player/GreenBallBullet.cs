namespace Skyvane.Battle.Player;

/// <summary>The green-ball weapon's bouncing ball.</summary>
public sealed class GreenBallBullet : WeaponBullet
{
    private float _moveDir;

    protected override BulletType Kind => BulletType.GreenBall;

    public float moveDir => _moveDir;

    public void SetProperty(float atk, float scale, float speed)
    {
        SetAttack(atk, speed);
        if (SetScale(scale)) _wideHalf = (FirstRenderer?.Sprite?.Rect.Width ?? 0) / 100f * 0.5f * scale;
    }

    /// <summary>The side it leaves to: +1 left of straight up, −1 right.</summary>
    public void SetMoveSpeed(float dir) => _moveDir = dir;
}
