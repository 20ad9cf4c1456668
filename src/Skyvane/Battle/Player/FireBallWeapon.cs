using Skyvane.Battle.Player;

namespace quillnest;

/// <summary>The fireball weapon: each shot leaves at a random angle between 5° and 10° to the weapon's side.</summary>
public sealed class FireBallWeapon : Weapon
{
    public const float ANGLE_MIN = 5f;
    public const float ANGLE_MAX = 10f;

    public override void SetShooter(ShooterVO vo, bool isChange)
    {
        vo.AngleMin = ANGLE_MIN;
        vo.AngleMax = ANGLE_MAX;
        base.SetShooter(vo, isChange);
    }
}
