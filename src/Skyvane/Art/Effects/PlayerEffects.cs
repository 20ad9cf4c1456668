/*
 * Composes the plane's hit, item and explosion effects from particle emitters alone, flashes and
 * rings included. Register passes each path, duration and builder to AddEffect, whose template
 * callback puts a ParticleEffectComponent on the root and then runs the builder. The builders add
 * their layers with Child, which goes through Emitter for the shared defaults: additive blending
 * and an order counted from Base. Whether an effect ends depends on two settings that have to
 * agree, the duration given in Register and the loop flag of its emitters.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Effects;

/// <summary>
/// The particle effects of the player's plane, pooled by <see cref="EffectHelper"/>: the main gun's hit sparks,
/// the visuals of the items in effect (endless until hidden) and the plane's explosion. They live in the battle
/// layer, so their drawing orders start at its number; sizes are in battle-field units.
/// </summary>
public static class PlayerEffects
{
    /// <summary>
    /// Emitter adds this to each order, so the numbers in the builders are relative: 12 there is
    /// drawn at LAYER_SPRITE_75 + 12.
    /// </summary>
    private const int Base = GameGlobalData.LAYER_SPRITE_75;

    /// <summary>
    /// The hit and the explosion pass 0 and so last as long as their longest emitter, 0.3 for the
    /// sparks and 1.2 for the explosion's smoke. The four item effects pass -1 and loop all their
    /// emitters, so they run until they are stopped from outside.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        AddEffect(resources, ResourcePath.EFF_PLANE_MAINGUN_HIT, 0f, HitSparks);
        AddEffect(resources, ResourcePath.EFF_ITEM_RUSH_PLANE, -1f, RushAura);
        AddEffect(resources, ResourcePath.EFF_ITEM_RUSH_LINE, -1f, SpeedLines);
        AddEffect(resources, ResourcePath.EFF_ITEM_GET_FLASH, -1f, Sparkle);
        AddEffect(resources, ResourcePath.EFF_ITEM_MAGNET, -1f, MagnetRings);
        AddEffect(resources, ResourcePath.EFF_PLANE_DIE, 0f, Explosion);
    }

    /// <summary>
    /// Registers a pooled particle effect under <paramref name="path"/>, named after its last part; a duration of 0
    /// takes the longest emitter's, a negative one never ends by itself.
    /// </summary>
    internal static void AddEffect(ResourceRegistry resources, string path, float duration, Action<GameObject, ParticleEffectComponent> build)
    {
        string name = Path.GetFileName(path);
        resources.Register(path, new Template(name, root =>
        {
            var effect = root.AddComponent<ParticleEffectComponent>();
            effect.duration = duration;
            // The builder gets the component as well as the root, so it can list emitters on it,
            // as HitSparks does for recolouring.
            build(root, effect);
        }));
    }

    private static void HitSparks(GameObject root, ParticleEffectComponent effect)
    {
        var sparks = Child(root, "sparks", 0.3f, loop: false, order: 12);
        sparks.Bursts.Add(new ParticleBurst(0f, 9));
        sparks.StartSpeed = new FloatRange(2f, 4.5f);
        sparks.StartSize = new FloatRange(0.07f, 0.16f);
        sparks.StartLifetime = new FloatRange(0.14f, 0.3f);
        sparks.Direction = 90f;
        sparks.Spread = 200f;
        sparks.Drag = 5f;
        sparks.SizeOverLifetime = ParticleCurve.Linear(1f, 0.2f);
        sparks.ColorOverLifetime = new ParticleGradient(Color.White, Color.White, new Color(255, 255, 255, 0));
        var flash = Child(root, "flash", 0.15f, loop: false, order: 13);
        flash.Sprite = EffectSprites.Glow;
        // One motionless particle serves as the flash: 0.55 units, scaled from 0.6 to 1.2, grows
        // from 0.33 to 0.66 within 0.12.
        flash.Bursts.Add(new ParticleBurst(0f, 1));
        flash.StartSpeed = 0f;
        flash.StartSize = 0.55f;
        flash.StartLifetime = 0.12f;
        flash.SizeOverLifetime = ParticleCurve.Linear(0.6f, 1.2f);
        flash.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 250, 230));
        // Only the sparks are listed for a change of colour. Their gradient is white and they set
        // no start colour, while the flash keeps its own warm white.
        effect.changeColorParticles.Add(sparks);
    }

    private static void RushAura(GameObject root, ParticleEffectComponent effect)
    {
        // At 24 a second and a life of 0.3, about seven glows overlap at any time. Additive layers
        // sum up, so the low alphas keep the aura from burning out to white.
        var aura = Child(root, "aura", 0.5f, loop: true, order: 3);
        aura.Sprite = EffectSprites.Glow;
        aura.RateOverTime = 24f;
        aura.StartSpeed = 0f;
        aura.StartSize = new FloatRange(1.7f, 2.2f);
        aura.StartLifetime = 0.3f;
        aura.ColorOverLifetime = new ParticleGradient(new Color(255, 200, 90, 120), new Color(255, 140, 50, 90), new Color(255, 90, 30, 0));
        var burner = Child(root, "afterburner", 0.5f, loop: true, order: 4);
        burner.Transform.LocalPosition = new Vector3(0f, -0.75f, 0f);
        // In world space the flames already emitted stay where they are when the plane moves, so
        // they trail behind it. They start 0.75 below the centre and shoot down, covering about
        // 1.1 to 2.5 units before they die.
        burner.SimulationSpace = ParticleSpace.World;
        burner.RateOverTime = 70f;
        burner.Direction = -90f;
        burner.Spread = 18f;
        burner.StartSpeed = new FloatRange(6f, 9f);
        burner.StartSize = new FloatRange(0.3f, 0.5f);
        burner.StartLifetime = new FloatRange(0.18f, 0.28f);
        burner.SizeOverLifetime = ParticleCurve.Linear(1f, 0.1f);
        burner.ColorOverLifetime = new ParticleGradient(Color.White, new Color(255, 150, 60, 220), new Color(200, 40, 30, 0));
        // Sits 0.95 above the plane's centre. Ten rings a second living 0.3 keep about three in
        // view, each growing from 0.44 to 1.32 units.
        var shock = Child(root, "shock", 0.5f, loop: true, order: 5);
        shock.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        shock.Sprite = EffectSprites.Ring;
        shock.RateOverTime = 10f;
        shock.StartSpeed = 0f;
        shock.StartSize = 1.1f;
        shock.StartLifetime = 0.3f;
        shock.SizeOverLifetime = ParticleCurve.Linear(0.4f, 1.2f);
        shock.ColorOverLifetime = ParticleGradient.FadeOut(new Color(200, 240, 255, 200));
    }

    private static void SpeedLines(GameObject root, ParticleEffectComponent effect)
    {
        var lines = Child(root, "lines", 1f, loop: true, order: 1);
        // The lines start high above the root and run straight down. At 32 to 46 units a second
        // for 0.7 they cover 22 to 32 units, so a shorter life or a lower speed could make them
        // fade out in mid-field.
        lines.Transform.LocalPosition = new Vector3(0f, 11f, 0f);
        lines.Sprite = PlayerSprites.Streak;
        lines.Blend = BlendMode.Additive;
        lines.SimulationSpace = ParticleSpace.World;
        // Reaches just past 5.4, half the width of the field, so the lines fill it from side to
        // side.
        lines.ShapeRadius = 5.6f;
        lines.RateOverTime = 36f;
        lines.Direction = -90f;
        lines.Spread = 0f;
        lines.StartSpeed = new FloatRange(32f, 46f);
        lines.StartSize = new FloatRange(1.2f, 2.4f);
        lines.StartLifetime = 0.7f;
        lines.ColorOverLifetime = new ParticleGradient(new Color(255, 255, 255, 40), new Color(210, 235, 255, 150), new Color(200, 230, 255, 0));
    }

    private static void Sparkle(GameObject root, ParticleEffectComponent effect)
    {
        var stars = Child(root, "stars", 0.6f, loop: true, order: 6);
        stars.Sprite = EffectSprites.Flare;
        stars.ShapeRadius = 0.8f;
        stars.RateOverTime = 14f;
        stars.StartSpeed = new FloatRange(0f, 0.4f);
        stars.StartSize = new FloatRange(0.3f, 0.6f);
        stars.StartLifetime = new FloatRange(0.35f, 0.6f);
        stars.StartRotation = new FloatRange(0f, 90f);
        // Grows from nothing to full size and back, so the stars twinkle in and out without
        // popping.
        stars.SizeOverLifetime = new ParticleCurve(0f, 1f, 0f);
        stars.StartColor = new Color(255, 240, 170);
        var glow = Child(root, "glow", 0.6f, loop: true, order: 2);
        glow.Sprite = EffectSprites.Glow;
        glow.RateOverTime = 4f;
        glow.StartSpeed = 0f;
        glow.StartSize = 2.2f;
        glow.StartLifetime = 0.6f;
        glow.SizeOverLifetime = ParticleCurve.Linear(0.6f, 1.1f);
        // Starts and ends at alpha 0, so glows that overlap (4 a second, each living 0.6) blend
        // into one another instead of blinking.
        glow.ColorOverLifetime = new ParticleGradient(new Color(255, 250, 200, 0), new Color(255, 240, 170, 110), new Color(255, 230, 150, 0));
    }

    private static void MagnetRings(GameObject root, ParticleEffectComponent effect)
    {
        // Rings drawn in from the edge of the widened magnet range (radius 4).
        var rings = Child(root, "rings", 1f, loop: true, order: 1);
        rings.Sprite = EffectSprites.Ring;
        rings.RateOverTime = 2.5f;
        rings.StartSpeed = 0f;
        // The size is a width, so 8 puts the picture's edge at radius 4. The curve then shrinks it
        // to 0.12 of that, 0.96 units, which makes the rings close in on the plane. If the
        // magnet's range changes, this has to follow.
        rings.StartSize = 8f;
        rings.StartLifetime = 1.1f;
        rings.SizeOverLifetime = ParticleCurve.Linear(1f, 0.12f);
        rings.ColorOverLifetime = new ParticleGradient(new Color(170, 120, 255, 0), new Color(150, 150, 255, 170), new Color(120, 220, 255, 0));
        var motes = Child(root, "motes", 1f, loop: true, order: 2);
        // The motes do not move; they fade in and out at random spots inside the rings' reach,
        // about 14 at a time (18 a second, each living 0.8).
        motes.ShapeRadius = 3.6f;
        motes.RateOverTime = 18f;
        motes.StartSpeed = 0f;
        motes.StartSize = new FloatRange(0.08f, 0.16f);
        motes.StartLifetime = 0.8f;
        motes.StartColor = new Color(190, 170, 255);
        motes.ColorOverLifetime = new ParticleGradient(new Color(255, 255, 255, 0), Color.White, new Color(255, 255, 255, 0));
    }

    /// <summary>
    /// Layers from the bottom are smoke 11, fire 12, debris 13 and flash 14, so the flash covers
    /// the start of the others.
    /// </summary>
    private static void Explosion(GameObject root, ParticleEffectComponent effect)
    {
        var flash = Child(root, "flash", 0.3f, loop: false, order: 14);
        flash.Sprite = EffectSprites.Rays;
        flash.Bursts.Add(new ParticleBurst(0f, 1));
        flash.StartSpeed = 0f;
        flash.StartSize = 3.2f;
        flash.StartLifetime = 0.3f;
        flash.SizeOverLifetime = ParticleCurve.Linear(0.5f, 1.3f);
        flash.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 245, 220));
        var fire = Child(root, "fire", 0.9f, loop: false, order: 12);
        fire.Bursts.Add(new ParticleBurst(0f, 28));
        // A second, smaller burst keeps the fireball going; its particles end by 0.18 + 0.8 =
        // 0.98.
        fire.Bursts.Add(new ParticleBurst(0.18f, 16));
        fire.ShapeRadius = 0.4f;
        fire.StartSpeed = new FloatRange(1.2f, 4.5f);
        fire.StartSize = new FloatRange(0.35f, 0.8f);
        fire.StartLifetime = new FloatRange(0.4f, 0.8f);
        fire.StartColor = new Color(255, 205, 100);
        fire.ColorOverLifetime = new ParticleGradient(Color.White, new Color(255, 95, 45, 215), new Color(85, 35, 35, 0));
        fire.SizeOverLifetime = ParticleCurve.Linear(0.8f, 1.5f);
        fire.Drag = 3f;
        // The longest emitter, so its 1.2 sets the length of the whole explosion. The puffs start
        // at 0.1 and live up to 1.1, which just fits; lengthening their life means raising this
        // too.
        var smoke = Child(root, "smoke", 1.2f, loop: false, order: 11);
        // Smoke and debris switch to alpha blending because additive drawing would turn their
        // greys into faint light.
        smoke.Blend = BlendMode.Alpha;
        smoke.Bursts.Add(new ParticleBurst(0.1f, 14));
        smoke.ShapeRadius = 0.5f;
        smoke.StartSpeed = new FloatRange(0.3f, 1.4f);
        smoke.StartSize = new FloatRange(0.7f, 1.2f);
        smoke.StartLifetime = new FloatRange(0.7f, 1.1f);
        smoke.StartColor = new Color(70, 70, 82, 170);
        smoke.ColorOverLifetime = ParticleGradient.FadeOut(Color.White);
        smoke.SizeOverLifetime = ParticleCurve.Linear(0.7f, 1.6f);
        smoke.GravityModifier = -0.06f;
        var debris = Child(root, "debris", 1.1f, loop: false, order: 13);
        debris.Sprite = EffectSprites.Shard;
        debris.Blend = BlendMode.Alpha;
        debris.Bursts.Add(new ParticleBurst(0f, 16));
        debris.StartSpeed = new FloatRange(3f, 8f);
        debris.StartSize = new FloatRange(0.15f, 0.35f);
        debris.StartLifetime = new FloatRange(0.6f, 1.1f);
        debris.StartRotation = new FloatRange(0f, 360f);
        debris.AngularVelocity = new FloatRange(-500f, 500f);
        debris.StartColor = new Color(150, 160, 180);
        debris.GravityModifier = 0.8f;
    }

    /// <summary>
    /// Spares the builders from passing the root's transform; Emitter takes a transform, so an
    /// emitter can also hang from any other node.
    /// </summary>
    private static ParticleEmitter Child(GameObject root, string name, float duration, bool loop, int order) =>
        Emitter(root.Transform, name, duration, loop, order);

    /// <summary>An additive emitter on a new child, drawn <paramref name="order"/> above the battle layer.</summary>
    internal static ParticleEmitter Emitter(Transform parent, string name, float duration, bool loop, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Duration = duration;
        // Looping emitters belong with a negative effect duration. With a duration of 0 the effect
        // would end after the longest emitter's time, loop or not.
        emitter.Loop = loop;
        emitter.Blend = BlendMode.Additive;
        emitter.SortingOrder = Base + order;
        return emitter;
    }
}
