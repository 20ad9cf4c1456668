using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The explosion of a dying virus boss.</summary>
public sealed class BossBombEffect : EffectAction
{
    public BossBombEffect()
        : base("GameEffect/Venom/Bomb/BossDieEff", GameGlobalData.LAYER_SPRITE_75, 10)
    {
    }
}
