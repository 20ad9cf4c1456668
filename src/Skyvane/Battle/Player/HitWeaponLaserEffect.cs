using Skyvane.Data;

namespace Skyvane.Battle.Player;

/// <summary>The spark of a laser hit.</summary>
public sealed class HitWeaponLaserEffect : EffectAction
{
    public HitWeaponLaserEffect()
        : base("GameEffect/HitEffect/eff_player_weapon3_hit", GameGlobalData.LAYER_SPRITE_75, 10)
    {
    }
}
