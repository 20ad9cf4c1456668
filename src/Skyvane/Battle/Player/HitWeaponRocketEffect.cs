namespace Skyvane.Battle.Player;

/// <summary>The blast of a rocket.</summary>
public sealed class HitWeaponRocketEffect : HitEffect
{
    public HitWeaponRocketEffect()
        : base(ResourcePath.HIT_EFFECT_3)
    {
    }
}
