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
        PlayerEffects.AddEffect(resources, CubeEffects.CHIP_NEW, 0f, static (root, e) => Chips(root, e, Color.White, 16));
        PlayerEffects.AddEffect(resources, CubeEffects.GOLD_CHIP_NEW, 0f, static (root, e) => Chips(root, e, CubeColor.cubeColor[9], 20));
        PlayerEffects.AddEffect(resources, CubeEffects.BOSS_CHIP_NEW, 0f, static (root, e) => Chips(root, e, CubeColor.cubeColor[7], 40));
        PlayerEffects.AddEffect(resources, CubeEffects.CHIP, 0f, static (root, e) => Chips(root, e, Color.White, 12));
        PlayerEffects.AddEffect(resources, CubeEffects.MISSILE_TIP, 1.2f, MissileTip);
        PlayerEffects.AddEffect(resources, CubeEffects.MISSILE_BOMB, 0f, MissileBomb);
        foreach (string code in Languages)
        {
            PlayerEffects.AddEffect(resources, CubeEffects.GAMING_PASS + code, 0f, Pass);
            PlayerEffects.AddEffect(resources, GoldLevelHelp.GoldPassEffectPath + code, 0f, Pass);
            PlayerEffects.AddEffect(resources, EndLessLevelHelp.BestDistanceEffectPath + code, 0f, Pass);
        }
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
        WarningBand(root, new Vector2(1.9f, 19.2f), new Color(255, 40, 40, 90));
        WarningSign(root, 1.2f, 8.2f, 6f, 1.3f, 0.3f);
    }

    private static void MissileBomb(GameObject root, ParticleEffectComponent effect)
    {
        FireBall(root, 8, 30, new FloatRange(2f, 7f), new FloatRange(0.4f, 1f));
        ShockRing(root, 0.4f, 9, 3f, 0.35f);
    }

    /// <summary>A red band of the given size behind a lane warning, drawn just above the battle layer.</summary>
    internal static Transform WarningBand(GameObject root, Vector2 size, Color color)
    {
        var band = CubeTemplates.Child(root.Transform, "band");
        var renderer = band.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.White;
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortingOrder = Base + 1;
        return band;
    }

    /// <summary>The blinking red warning sign of a lane warning, <paramref name="y"/> up the lane.</summary>
    internal static ParticleEmitter WarningSign(GameObject root, float duration, float y, float rate, float size, float lifetime)
    {
        var sign = PlayerEffects.Emitter(root.Transform, "sign", duration, loop: true, order: 7);
        sign.Transform.LocalPosition = new Vector3(0f, y, 0f);
        sign.Sprite = EffectSprites.Flare;
        sign.RateOverTime = rate;
        sign.StartSpeed = 0f;
        sign.StartSize = size;
        sign.StartLifetime = lifetime;
        sign.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 80, 60));
        return sign;
    }

    /// <summary>A blast's ball of fire: <paramref name="count"/> flames flung out at once and slowing as they cool.</summary>
    internal static ParticleEmitter FireBall(GameObject root, int order, int count, FloatRange speed, FloatRange size)
    {
        var fire = PlayerEffects.Emitter(root.Transform, "fire", 0.8f, loop: false, order);
        fire.Bursts.Add(new ParticleBurst(0f, count));
        fire.Spread = 360f;
        fire.StartSpeed = speed;
        fire.StartSize = size;
        fire.StartLifetime = new FloatRange(0.3f, 0.7f);
        fire.Drag = 3f;
        fire.ColorOverLifetime = new ParticleGradient(new Color(255, 240, 200), new Color(255, 120, 40, 220), new Color(120, 30, 20, 0));
        return fire;
    }

    /// <summary>A blast's shock ring, one burst that swells and fades.</summary>
    internal static ParticleEmitter ShockRing(GameObject root, float duration, int order, float size, float lifetime)
    {
        var ring = PlayerEffects.Emitter(root.Transform, "ring", duration, loop: false, order);
        ring.Sprite = EffectSprites.Ring;
        ring.Bursts.Add(new ParticleBurst(0f, 1));
        ring.StartSpeed = 0f;
        ring.StartSize = size;
        ring.StartLifetime = lifetime;
        ring.SizeOverLifetime = ParticleCurve.Linear(0.3f, 1.4f);
        ring.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 200, 120));
        return ring;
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
