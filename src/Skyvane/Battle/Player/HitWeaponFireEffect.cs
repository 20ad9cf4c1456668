namespace Skyvane.Battle.Player;

/// <summary>The burst of a fireball hit.</summary>
public sealed class HitWeaponFireEffect : HitEffect
{
    public HitWeaponFireEffect()
        : base(ResourcePath.HIT_EFFECT_1)
    {
    }
}
