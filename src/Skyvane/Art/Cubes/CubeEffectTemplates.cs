using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Cubes;

/// <summary>
/// The pooled effects of the cube field: the chips of a broken cube (tinted by its colour), the gold and boss
/// chips, the grey chips of obstacles, the missile's lane warning and blast, and the finish-line burst (one per
/// language code, the same picture). Sizes are field units; orders start at the battle layer's number.
/// </summary>
public static class CubeEffectTemplates
{
    private const int Base = GameGlobalData.LAYER_SPRITE_75;

    /// <summary>The language codes the finish burst is registered under.</summary>
    public static readonly string[] Languages = { "cn", "kor", "en" };

    public static void Register(ResourceRegistry resources)
    {
        Add(resources, CubeEffects.CHIP_NEW, 0f, static (root, e) => Chips(root, e, Color.White, 16));
        Add(resources, CubeEffects.GOLD_CHIP_NEW, 0f, static (root, e) => Chips(root, e, CubeColor.cubeColor[9], 20));
        Add(resources, CubeEffects.BOSS_CHIP_NEW, 0f, static (root, e) => Chips(root, e, CubeColor.cubeColor[7], 40));
        Add(resources, CubeEffects.CHIP, 0f, static (root, e) => Chips(root, e, Color.White, 12));
        Add(resources, CubeEffects.MISSILE_TIP, 1.2f, MissileTip);
        Add(resources, CubeEffects.MISSILE_BOMB, 0f, MissileBomb);
        foreach (string code in Languages) Add(resources, CubeEffects.GAMING_PASS + code, 0f, Pass);
    }

    private static void Add(ResourceRegistry resources, string path, float duration, Action<GameObject, ParticleEffectComponent> build)
    {
        string name = Path.GetFileName(path);
        resources.Register(path, new Template(name, root =>
        {
            var effect = root.AddComponent<ParticleEffectComponent>();
            effect.duration = duration;
            build(root, effect);
        }));
    }

    // Square chips flung out and falling, with a flash behind; the chips take the cube's colour when tinted.
    private static void Chips(GameObject root, ParticleEffectComponent effect, Color color, int count)
    {
        var chips = PlayerEffects.Emitter(root.Transform, "chips", 0.7f, loop: false, order: 6);
        chips.Blend = BlendMode.Alpha;
        chips.Sprite = EffectSprites.Shard;
        chips.Bursts.Add(new ParticleBurst(0f, count));
        chips.ShapeRadius = 0.6f;
        chips.StartSpeed = new FloatRange(3f, 8f);
        chips.StartSize = new FloatRange(0.3f, 0.62f);
        chips.StartLifetime = new FloatRange(0.4f, 0.7f);
        chips.StartRotation = new FloatRange(0f, 360f);
        chips.Spread = 360f;
        chips.GravityModifier = 3f;
        chips.Drag = 2f;
        chips.StartColor = color;
        chips.SizeOverLifetime = ParticleCurve.Linear(1f, 0.5f);
        chips.ColorOverLifetime = new ParticleGradient(Color.White, Color.White, new Color(255, 255, 255, 0));
        effect.particleRenderers.Add(chips);
        var flash = PlayerEffects.Emitter(root.Transform, "flash", 0.2f, loop: false, order: 5);
        flash.Sprite = EffectSprites.Glow;
        flash.Bursts.Add(new ParticleBurst(0f, 1));
        flash.StartSpeed = 0f;
        flash.StartSize = 2.4f;
        flash.StartLifetime = 0.18f;
        flash.SizeOverLifetime = ParticleCurve.Linear(0.6f, 1.3f);
        flash.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 255, 240, 200));
    }

    // A red lane-high band blinking behind a warning sign at the top of the field.
    private static void MissileTip(GameObject root, ParticleEffectComponent effect)
    {
        var band = new GameObject("band");
        band.Transform.SetParent(root.Transform, false);
        var renderer = band.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.White;
        renderer.Size = new Vector2(1.9f, 19.2f);
        renderer.Color = new Color(255, 40, 40, 90);
        renderer.SortingOrder = Base + 1;
        var sign = PlayerEffects.Emitter(root.Transform, "sign", 1.2f, loop: true, order: 7);
        sign.Transform.LocalPosition = new Vector3(0f, 8.2f, 0f);
        sign.Sprite = EffectSprites.Flare;
        sign.RateOverTime = 6f;
        sign.StartSpeed = 0f;
        sign.StartSize = 1.3f;
        sign.StartLifetime = 0.3f;
        sign.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 80, 60));
    }

    private static void MissileBomb(GameObject root, ParticleEffectComponent effect)
    {
        var fire = PlayerEffects.Emitter(root.Transform, "fire", 0.8f, loop: false, order: 8);
        fire.Bursts.Add(new ParticleBurst(0f, 30));
        fire.Spread = 360f;
        fire.StartSpeed = new FloatRange(2f, 7f);
        fire.StartSize = new FloatRange(0.4f, 1f);
        fire.StartLifetime = new FloatRange(0.3f, 0.7f);
        fire.Drag = 3f;
        fire.ColorOverLifetime = new ParticleGradient(new Color(255, 240, 200), new Color(255, 120, 40, 220), new Color(120, 30, 20, 0));
        var ring = PlayerEffects.Emitter(root.Transform, "ring", 0.4f, loop: false, order: 9);
        ring.Sprite = EffectSprites.Ring;
        ring.Bursts.Add(new ParticleBurst(0f, 1));
        ring.StartSpeed = 0f;
        ring.StartSize = 3f;
        ring.StartLifetime = 0.35f;
        ring.SizeOverLifetime = ParticleCurve.Linear(0.3f, 1.4f);
        ring.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 200, 120));
    }

    // Confetti and a star burst over the middle of the field.
    private static void Pass(GameObject root, ParticleEffectComponent effect)
    {
        var rays = PlayerEffects.Emitter(root.Transform, "rays", 1.2f, loop: false, order: 10);
        rays.Sprite = EffectSprites.Rays;
        rays.Bursts.Add(new ParticleBurst(0f, 1));
        rays.StartSpeed = 0f;
        rays.StartSize = 9f;
        rays.StartLifetime = 1.1f;
        rays.SizeOverLifetime = ParticleCurve.Linear(0.4f, 1.2f);
        rays.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 230, 140, 200));
        var confetti = PlayerEffects.Emitter(root.Transform, "confetti", 1.6f, loop: false, order: 11);
        confetti.Blend = BlendMode.Alpha;
        confetti.Sprite = EffectSprites.Shard;
        confetti.Bursts.Add(new ParticleBurst(0f, 60));
        confetti.Spread = 360f;
        confetti.ShapeRadius = 1f;
        confetti.StartSpeed = new FloatRange(4f, 11f);
        confetti.StartSize = new FloatRange(0.2f, 0.4f);
        confetti.StartLifetime = new FloatRange(0.9f, 1.5f);
        confetti.StartRotation = new FloatRange(0f, 360f);
        confetti.GravityModifier = 2f;
        confetti.Drag = 1.5f;
        confetti.StartColor = new Color(255, 220, 90);
    }
}
