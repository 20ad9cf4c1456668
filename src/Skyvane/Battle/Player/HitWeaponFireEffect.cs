using Skyvane.Data;

namespace Skyvane.Battle.Player;

/// <summary>The burst of a fireball hit.</summary>
public sealed class HitWeaponFireEffect : EffectAction
{
    public HitWeaponFireEffect()
        : base("GameEffect/HitEffect/eff_player_weapon2_hit", GameGlobalData.LAYER_SPRITE_75, 10)
    {
    }
}
