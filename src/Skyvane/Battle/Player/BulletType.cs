namespace Skyvane.Battle.Player;

/// <summary>Bullet kinds: the pool key of the side-weapon bullets and the kind every target switches on.</summary>
public enum BulletType
{
    SmallBullet = 0,
    EnhancedSmallBullet = 1,
    GreenBall = 2,
    FireBall = 3,
    Lase = 4,
    Rocket = 5,
    RocketBomb = 6,
    Thunder = 7,
    ThunderBomb = 8,
    shotgun = 9,
    curve = 10,
    rebound = 11,
}
