namespace Skyvane.Battle.Player;

/// <summary>The sparks of a laser hit.</summary>
public sealed class HitWeaponLaserEffect : HitEffect
{
    public HitWeaponLaserEffect()
        : base(ResourcePath.HIT_EFFECT_2)
    {
    }
}
