using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Player;

/// <summary>The light of a piercing bullet passing through a target, at most 35 at once; the colour is not used.</summary>
public sealed class ThroughEffect : HitEffect
{
    public const int CountMax = 35;

    private readonly string _lightOrder = ResourcePath.HIT_MAIN_THREE;

    public ThroughEffect()
        : base(ResourcePath.HIT_MAIN_THREE, CountMax)
    {
    }

    public string lightOrder => _lightOrder;

    public override void Spawn(Vector3 pos, Color color)
    {
        var effect = Take();
        if (effect != null) effect.tran.LocalPosition = pos;
    }

    public override void Spawn(Vector3 pos)
    {
    }

    public override void Spawn(Vector3 pos, Vector3 scale)
    {
    }
}
