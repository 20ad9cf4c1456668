namespace Skyvane.Battle.Player;

/// <summary>A main-gun bullet fired at an angle from where its pattern put it; one hit consumes it.</summary>
public sealed class ShotgunBullet : HeadedBullet
{
    protected override SmallBulletType Kind => SmallBulletType.shotgun;
}
