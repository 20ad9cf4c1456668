using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Host;

namespace Skyvane.Battle.Virus;

/// <summary>The burst of a dying virus.</summary>
public sealed class BombEffect : EffectAction
{
    private static readonly string[] AnimNames = { "anim_venom_bomb_1", "anim_venom_bomb_2", "anim_venom_bomb_3", "anim_venom_bomb_4" };

    public BombEffect()
        : base("GameEffect/Venom/Bomb/eff_venom_bomb", GameGlobalData.LAYER_SPRITE_75, 10)
    {
    }

    /// <summary>A burst at the point and size, one of its four animations at random; none once ten are showing.</summary>
    public override void Spawn(Vector3 pos, Vector3 scale)
    {
        var effect = Take();
        if (effect == null) return;
        effect.tran.LocalPosition = pos;
        effect.tran.LocalScale = scale;
        effect.Play(AnimNames[Rng.Range(0, AnimNames.Length)]);
    }
}
