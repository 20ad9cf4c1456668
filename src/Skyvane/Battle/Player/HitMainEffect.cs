using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;

namespace Skyvane.Battle.Player;

/// <summary>
/// The hit of a main-gun bullet: sparks tinted like the struck target and a white flash at a random turn, made and
/// counted as a pair (at most 35 pairs). A flash still busy when its sparks are free is left out for that hit.
/// </summary>
public sealed class HitMainEffect : HitEffect
{
    public const int CountMax = 35;

    private readonly string _light = ResourcePath.HIT_EFFECT_ROOT + ResourcePath.HIT_MAIN_LIGHT;
    private readonly string _lightOrder = ResourcePath.HIT_MAIN_LIGHT;

    public HitMainEffect()
        : base(ResourcePath.HIT_EFFECT_0, CountMax)
    {
    }

    public override void Spawn(Vector3 pos, Color color)
    {
        var effects = EffectManager.Instance;
        var main = effects.GetEffect(order);
        var light = effects.GetEffect(_lightOrder);
        if (main == null)
        {
            if (count >= countMax) count = Math.Min(count, effects.LiveCount(order));
            if (count >= countMax) return;
            main = EffectManager.Instance.Spawn(order, path, Parent, int.MaxValue, ref count);
            if (main == null) return;
            if (light == null)
            {
                light = EffectManager.Instantiate(_light);
                light?.SetParent(Parent);
            }
        }
        else
        {
            main.GameObject.SetActive(true);
        }
        light?.GameObject.SetActive(true);

        main.tran.LocalPosition = pos;
        main.particleWidget?.SetColor(color);
        if (light == null) return;
        light.tran.LocalPosition = pos;
        var sprite = light.GetSpriteRenderer(0);
        if (sprite == null) return;
        var angles = sprite.LocalEulerAngles;
        sprite.LocalEulerAngles = new Vector3(angles.X, angles.Y, angles.Z + Rng.Range(0, 360));
    }

    /// <summary>
    /// Nothing made ahead: the sparks and their flashes are made in pairs as hits need them, and a spare flash made
    /// ahead would show on a hit whose flash is still busy, which leaves it out.
    /// </summary>
    public override void Reserve()
    {
    }

    public override void Spawn(Vector3 pos)
    {
    }

    public override void Spawn(Vector3 pos, Vector3 scale)
    {
    }
}
