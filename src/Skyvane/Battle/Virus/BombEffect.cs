using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Host;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The burst of a dying virus: one of four animations at random, at most ten at once, with a chip spray and a flash
/// in the colour of the animation picked.
/// </summary>
public sealed class BombEffect : EffectAction
{
    public const int CountMax = 10;

    private static readonly string[] animNames = { "anim_venom_bomb_1", "anim_venom_bomb_2", "anim_venom_bomb_3", "anim_venom_bomb_4" };

    private readonly int length = animNames.Length;
    private readonly ChipEffect chipEffect = new();

    public BombEffect()
        : base(ResourcePath.VENOM_BOMB_EFFECT_ROOT + ResourcePath.VENOM_BOMB_EFFECT, GameGlobalData.LAYER_SPRITE_75, CountMax)
    {
    }

    public ChipEffect chips => chipEffect;

    /// <summary>The index of the animation the last burst played, −1 before the first.</summary>
    public int LastIndex { get; private set; } = -1;

    public override void Spawn(Vector3 pos, Vector3 scale)
    {
        var effect = Take();
        if (effect == null) return;
        effect.tran.LocalPosition = pos;
        effect.tran.LocalScale = scale;
        int index = Rng.Range(0, length);
        LastIndex = index;
        effect.Play(animNames[index]);
        chipEffect.Spawn(pos, scale, index);
    }
}
