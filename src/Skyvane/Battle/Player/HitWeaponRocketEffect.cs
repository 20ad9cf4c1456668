using Skyvane.Data;

namespace Skyvane.Battle.Player;

/// <summary>The blast of a rocket.</summary>
public sealed class HitWeaponRocketEffect : EffectAction
{
    public HitWeaponRocketEffect()
        : base("GameEffect/HitEffect/eff_player_weapon4_hit", GameGlobalData.LAYER_SPRITE_75, 10)
    {
    }
}
