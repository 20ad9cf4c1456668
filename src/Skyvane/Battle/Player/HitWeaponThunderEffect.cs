namespace Skyvane.Battle.Player;

/// <summary>The crackle on a virus caught in a thunder net.</summary>
public sealed class HitWeaponThunderEffect : HitEffect
{
    public HitWeaponThunderEffect()
        : base(ResourcePath.HIT_EFFECT_4, 20)
    {
    }
}
