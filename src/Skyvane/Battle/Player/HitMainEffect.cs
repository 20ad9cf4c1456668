using Microsoft.Xna.Framework;
using Skyvane.Core.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Player;

/// <summary>
/// The hit of a main-gun bullet: sparks tinted like the struck target and a white flash at a random turn, made and
/// counted as a pair (at most 35 pairs). A flash still busy when its sparks are free is left out for that hit.
/// </summary>
public sealed class HitMainEffect : HitEffect
{
    public const int CountMax = 35;

    /// <summary>
    /// Pairs made ahead and held out of the pools until a hit would make a new pair: all of them, up to the cap. A
    /// crowded level (level 30's spawners and splashers) made 22 pairs in play beyond a first 8 held; the cap is the
    /// most there can ever be, so no hit makes one.
    /// </summary>
    public const int SparePairs = CountMax;

    private readonly Stack<EffectBehaviour> _spareMain = new(SparePairs), _spareLight = new(SparePairs);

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
            main = TakeSpare(_spareMain, order);
            if (main != null) count++;
            else main = EffectManager.Instance.Spawn(order, path, Parent, int.MaxValue, ref count);
            if (main == null) return;
            if (light == null)
            {
                light = TakeSpare(_spareLight, _lightOrder);
                if (light == null)
                {
                    light = EffectManager.Instantiate(_light);
                    light?.SetParent(Parent);
                }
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
    /// <see cref="SparePairs"/> pairs made ahead and held out of the pools: a spare flash in the pool would show on a
    /// hit whose flash is still busy, which leaves it out. A hit that would make a pair takes a held one instead, handed
    /// in at the end of its pools and of the layer, where a new one would be.
    /// </summary>
    public override void Reserve()
    {
        Prune(_spareMain);
        Prune(_spareLight);
        // Pairs destroyed meanwhile (a scene switch) are made again, as a hit at the cap would find.
        count = Math.Min(count, EffectManager.Instance.LiveCount(order));
        while (_spareMain.Count < SparePairs && count + _spareMain.Count < countMax)
        {
            var main = Hold(path, order);
            if (main == null) return;
            _spareMain.Push(main);
            var light = Hold(_light, _lightOrder);
            if (light != null) _spareLight.Push(light);
        }
        // Room in the pools for the held pairs, so that handing them in makes nothing either.
        EffectManager.Instance.EnsureCapacity(order, count + _spareMain.Count);
        EffectManager.Instance.EnsureCapacity(_lightOrder, count + _spareLight.Count);
    }

    private EffectBehaviour? Hold(string templatePath, string key)
    {
        var effect = EffectManager.Instantiate(templatePath);
        if (effect == null) return null;
        effect.SetParent(Parent);
        effect.GameObject.SetActive(false);
        EffectManager.ReserveEmitters(effect);
        EffectManager.Instance.Withdraw(key, effect);
        return effect;
    }

    // A held effect back in its pool and last in the layer, shown; none when none is left.
    private static EffectBehaviour? TakeSpare(Stack<EffectBehaviour> spares, string key)
    {
        Prune(spares);
        if (!spares.TryPop(out var effect)) return null;
        EffectManager.Instance.Add(key, effect);
        effect.tran.SetAsLastSibling();
        effect.GameObject.SetActive(true);
        return effect;
    }

    // Held effects destroyed meanwhile (a scene switch) are let go.
    private static void Prune(Stack<EffectBehaviour> spares)
    {
        while (spares.TryPeek(out var top) && (!GameObject.IsAlive(top) || top.GameObject.IsPendingDestroy)) spares.Pop();
    }

    public override void Spawn(Vector3 pos)
    {
    }

    public override void Spawn(Vector3 pos, Vector3 scale)
    {
    }
}
