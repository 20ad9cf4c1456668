using Microsoft.Xna.Framework;
using Skyvane.Data;

namespace Skyvane.Battle.Player;

/// <summary>
/// Base of the hit flashes of the player's bullets: pooled effects of one template on the battle layer, at most
/// <see cref="EffectAction.countMax"/> of them (10 unless a kind says otherwise); a hit beyond that shows nothing.
/// </summary>
public class HitEffect : EffectAction
{
    public const int DefaultCountMax = 10;

    public HitEffect(string order, int countMax = DefaultCountMax)
        : base(ResourcePath.HIT_EFFECT_ROOT + order, GameGlobalData.LAYER_SPRITE_75, countMax)
    {
    }

    public override void Spawn(Vector3 pos)
    {
        var effect = Take();
        if (effect != null) effect.tran.LocalPosition = pos;
    }

    public override void Spawn(Vector3 pos, Vector3 scale)
    {
        var effect = Take();
        if (effect == null) return;
        effect.tran.LocalPosition = pos;
        effect.tran.LocalScale = scale;
    }
}
