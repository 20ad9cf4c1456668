using Skyvane.Data;

namespace Skyvane.Battle.Player;

/// <summary>The strike of a thunder hit.</summary>
public sealed class HitWeaponThunderEffect : EffectAction
{
    public HitWeaponThunderEffect()
        : base("GameEffect/HitEffect/eff_player_weapon5_hit", GameGlobalData.LAYER_SPRITE_75, 20)
    {
    }
}
