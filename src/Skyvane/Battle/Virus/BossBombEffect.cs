using Microsoft.Xna.Framework;
using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>The explosion of a dying virus boss, at most ten at once; no chips.</summary>
public sealed class BossBombEffect : EffectAction
{
    public const int CountMax = 10;

    // Made as the virus burst makes its own, but a boss's death shows no chips.
    private readonly ChipEffect chipEffect = new();

    public BossBombEffect()
        : base(ResourcePath.VENOM_BOMB_EFFECT_ROOT + ResourcePath.VENOM_BOSS_EFFECT, GameGlobalData.LAYER_SPRITE_75, CountMax)
    {
    }

    public override void Spawn(Vector3 pos, Vector3 scale)
    {
        var effect = Take();
        if (effect == null) return;
        effect.tran.LocalPosition = pos;
        effect.tran.LocalScale = scale;
    }
}
