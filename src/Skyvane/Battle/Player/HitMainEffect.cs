using Skyvane.Data;

namespace Skyvane.Battle.Player;

/// <summary>The flash of a main-gun bullet hitting, tinted like the target.</summary>
public sealed class HitMainEffect : EffectAction
{
    public HitMainEffect()
        : base("GameEffect/HitEffect/eff_player_main1_hit", GameGlobalData.LAYER_SPRITE_75, 35)
    {
    }
}
