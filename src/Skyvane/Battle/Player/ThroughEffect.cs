using Skyvane.Data;

namespace Skyvane.Battle.Player;

/// <summary>The light of a piercing bullet passing through a target.</summary>
public sealed class ThroughEffect : EffectAction
{
    public ThroughEffect()
        : base("GameEffect/HitEffect/three_hit_light", GameGlobalData.LAYER_SPRITE_75, 35)
    {
    }
}
