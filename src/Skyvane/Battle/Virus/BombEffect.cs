using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The burst of a dying virus.</summary>
public sealed class BombEffect : EffectAction
{
    public BombEffect()
        : base("GameEffect/Venom/Bomb/eff_venom_bomb", GameGlobalData.LAYER_SPRITE_75, 10)
    {
    }
}
