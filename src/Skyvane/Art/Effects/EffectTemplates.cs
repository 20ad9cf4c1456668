/*
 * Assembles, out of plain code, the objects shown for hits, virus bursts, the boss's death, the
 * upgrade and the revive's wave. Register ties each resource path to a builder through Add, whose
 * template callback puts an EffectBehaviour on the root and then lets the builder hang children
 * below it. Pulse makes a child with one sprite that changes scale; Emitter, mostly reached
 * through Fire, Shards, Sparks and Smoke, makes a particle child. These helpers return what they
 * made, so a builder can go on adjusting it. The pictures come from EffectSprites, which draws
 * them on first use and shares them afterwards.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Art.Effects;

/// <summary>
/// The particle and animation set-ups of the pooled battle effects, registered as templates under their resource
/// paths. Each root carries an <see cref="EffectBehaviour"/> keyed by the template's name with its lifetime; sizes
/// are in battle-field units (the field is 10.8 wide) and drawing orders are relative to the layer they join.
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// Both roots end in a slash because the effect names are appended to them directly, and Add
    /// takes whatever follows the last slash as the template's name.
    /// </summary>
    public const string HitRoot = "GameEffect/HitEffect/";
    public const string BombRoot = "GameEffect/Venom/Bomb/";

    /// <summary>The burst animations of a dying virus, one per chip colour.</summary>
    public static readonly string[] BombStates = { "anim_venom_bomb_1", "anim_venom_bomb_2", "anim_venom_bomb_3", "anim_venom_bomb_4" };

    /// <summary>
    /// Register does not read this list but spells out its own paths, so renaming an effect means
    /// changing both places. The impact wave is registered there without an entry here.
    /// </summary>
    public static readonly IReadOnlyList<string> Paths = new[]
    {
        HitRoot + "eff_player_main1_hit", HitRoot + "eff_player_main1_hit_light", HitRoot + "eff_player_weapon2_hit",
        HitRoot + "eff_player_weapon3_hit", HitRoot + "eff_player_weapon4_hit", HitRoot + "eff_player_weapon5_hit",
        HitRoot + "three_hit_light", BombRoot + "eff_venom_bomb", BombRoot + "eff_venom_bomb_chip", BombRoot + "eff_venom_bomb_light",
        BombRoot + "BossDieEff", UpGradeEffect.ResPath, ResourcePath.PLAYER_EFFECT_DIE_ROOT + ResourcePath.PLAYER_EFFECT_DIE_SMOKE,
    };

    /// <summary>
    /// Each number is the lifetime of the whole object, so compare it with the delays and particle
    /// lives when changing a builder. The rocket hit's last smoke, for example, starts at 0.05 and
    /// lives up to 0.8, which ends at 0.85 of its 0.9.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        Add(resources, HitRoot + "eff_player_main1_hit", 0.4f, MainHit);
        Add(resources, HitRoot + "eff_player_main1_hit_light", 0.4f, MainHitLight);
        Add(resources, HitRoot + "eff_player_weapon2_hit", 0.6f, FireHit);
        Add(resources, HitRoot + "eff_player_weapon3_hit", 0.4f, LaserHit);
        Add(resources, HitRoot + "eff_player_weapon4_hit", 0.9f, RocketHit);
        Add(resources, HitRoot + "eff_player_weapon5_hit", 0.5f, ThunderHit);
        Add(resources, HitRoot + "three_hit_light", 0.3f, PierceLight);
        Add(resources, BombRoot + "eff_venom_bomb", 0.5f, VenomBomb);
        Add(resources, BombRoot + "eff_venom_bomb_chip", 0.8f, VenomChips);
        Add(resources, BombRoot + "eff_venom_bomb_light", 0.3f, VenomLight);
        Add(resources, BombRoot + "BossDieEff", 1.6f, BossDeath);
        Add(resources, UpGradeEffect.ResPath, 1.0f, Upgrade);
        Add(resources, ResourcePath.PLAYER_EFFECT_DIE_ROOT + ResourcePath.PLAYER_EFFECT_DIE_SMOKE, 1.0f, DieSmoke);
        // The lifetime follows GrowTime, so the object outlasts the growth by 0.2 even if that
        // constant changes. This is the one entry that passes its own order key instead of using
        // the template's name.
        Add(resources, ResourcePath.ImpactWave, ImpactWaveEffect.GrowTime + 0.2f, ImpactWave, "ImpactWave");
    }

    /// <summary>
    /// Makes no child objects itself: it stores a callback that holds the name, lifetime and
    /// builder, and the objects appear when the template runs that callback on a root.
    /// </summary>
    private static void Add(ResourceRegistry resources, string path, float lifetime, Action<GameObject, EffectBehaviour> build, string? order = null)
    {
        // GameEffect/HitEffect/eff_player_main1_hit gives eff_player_main1_hit, which names the
        // template and, when no order is passed, also becomes the behaviour's key.
        string name = Path.GetFileName(path);
        resources.Register(path, new Template(name, root =>
        {
            var behaviour = root.AddComponent<EffectBehaviour>();
            behaviour.effectOrder = order ?? name;
            behaviour.deathtimer = lifetime;
            // Runs last, so the builder receives a behaviour whose key and lifetime are set and
            // can attach a widget or an animator to it.
            build(root, behaviour);
        }));
    }

    /// <summary>
    /// The widget goes on the root, not on the emitter's child, and is handed to the behaviour so
    /// that code holding the behaviour can reach the particles.
    /// </summary>
    private static void MainHit(GameObject root, EffectBehaviour effect)
    {
        Sparks(root, "sparks", 10, new FloatRange(1.8f, 4f), new FloatRange(0.07f, 0.15f), new FloatRange(0.15f, 0.3f), Color.White);
        effect.particleWidget = root.AddComponent<ParticleSystemWidget>();
    }

    private static void MainHitLight(GameObject root, EffectBehaviour effect)
    {
        Pulse(root, "flash", EffectSprites.Rays, new Color(255, 250, 220), 0.18f, 0.25f, 0.55f, order: 12);
    }

    /// <summary>
    /// Sixteen flames start at once, shrink to 40 percent and rise, because a negative gravity
    /// modifier pulls upwards. The glow lies one order below them and grows from 0.4 to 0.9 of its
    /// 1.28 units, about 0.5 to 1.15.
    /// </summary>
    private static void FireHit(GameObject root, EffectBehaviour effect)
    {
        var flames = Emitter(root, "flames");
        flames.Bursts.Add(new ParticleBurst(0f, 16));
        flames.StartLifetime = new FloatRange(0.25f, 0.5f);
        flames.StartSpeed = new FloatRange(0.6f, 2.2f);
        flames.StartSize = new FloatRange(0.2f, 0.42f);
        flames.StartColor = new Color(255, 190, 70);
        flames.ColorOverLifetime = new ParticleGradient(Color.White, new Color(255, 110, 40, 200), new Color(120, 30, 20, 0));
        flames.SizeOverLifetime = ParticleCurve.Linear(1f, 0.4f);
        flames.GravityModifier = -0.15f;
        flames.Drag = 2f;
        Pulse(root, "glow", EffectSprites.Glow, new Color(255, 150, 60), 0.3f, 0.4f, 0.9f, order: 9);
    }

    private static void LaserHit(GameObject root, EffectBehaviour effect)
    {
        Sparks(root, "sparks", 12, new FloatRange(2f, 5f), new FloatRange(0.05f, 0.12f), new FloatRange(0.12f, 0.28f), new Color(120, 240, 255));
        Pulse(root, "ring", EffectSprites.Ring, new Color(150, 245, 255), 0.25f, 0.15f, 0.6f, order: 11);
    }

    /// <summary>
    /// Layers from the bottom are smoke at 8, core and fire at 10 and the shock ring at 11. The
    /// ring's picture grows from about 0.38 to 2.8 units.
    /// </summary>
    private static void RocketHit(GameObject root, EffectBehaviour effect)
    {
        Pulse(root, "shock", EffectSprites.Ring, new Color(255, 220, 160), 0.4f, 0.3f, 2.2f, order: 11);
        Pulse(root, "core", EffectSprites.Glow, new Color(255, 200, 120), 0.35f, 0.6f, 1.6f, order: 10);
        var fire = Fire(root, new FloatRange(0.35f, 0.7f), new FloatRange(1.5f, 4.5f), new FloatRange(0.25f, 0.55f), 3.5f);
        fire.Bursts.Add(new ParticleBurst(0f, 26));
        // Starts 0.05 late, so the fire shows first. Smoke leaves lifetime, speed and size unset,
        // which is why its callers set all three.
        var smoke = Smoke(root, new ParticleBurst(0.05f, 10), new Color(90, 90, 100, 160), -0.05f);
        smoke.StartLifetime = new FloatRange(0.5f, 0.8f);
        smoke.StartSpeed = new FloatRange(0.3f, 1.2f);
        smoke.StartSize = new FloatRange(0.5f, 0.9f);
    }

    private static void DieSmoke(GameObject root, EffectBehaviour effect)
    {
        var smoke = Smoke(root, new ParticleBurst(0f, 18), new Color(70, 70, 80, 170), -0.08f);
        smoke.StartLifetime = new FloatRange(0.6f, 1f);
        smoke.StartSpeed = new FloatRange(0.4f, 1.6f);
        smoke.StartSize = new FloatRange(0.6f, 1.2f);
    }

    private static void ThunderHit(GameObject root, EffectBehaviour effect)
    {
        // The bolts turn to 20, 140 and 260 degrees about the bottom middle of their pictures, so
        // they strike outward from one point. Bolts holds three pictures, so a longer loop would
        // index past its end.
        for (int i = 0; i < 3; i++)
        {
            var bolt = Pulse(root, "bolt" + i, EffectSprites.Bolts[i], new Color(190, 220, 255), 0.35f, 0.7f, 1f, order: 12);
            bolt.Flicker = 0.8f;
            bolt.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 120f + 20f);
        }
        Sparks(root, "sparks", 14, new FloatRange(2f, 5f), new FloatRange(0.05f, 0.11f), new FloatRange(0.15f, 0.35f), new Color(170, 210, 255));
        Pulse(root, "glow", EffectSprites.Glow, new Color(140, 180, 255), 0.3f, 0.5f, 1.1f, order: 9);
    }

    private static void PierceLight(GameObject root, EffectBehaviour effect)
    {
        Pulse(root, "flare", EffectSprites.Flare, new Color(230, 250, 255), 0.2f, 0.3f, 0.8f, order: 12);
        Pulse(root, "ring", EffectSprites.Ring, new Color(160, 230, 255), 0.22f, 0.2f, 0.7f, order: 11);
    }

    private static void VenomBomb(GameObject root, EffectBehaviour effect)
    {
        var burst = new GameObject("burst");
        burst.Transform.SetParent(root.Transform, false);
        var sprite = burst.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = 10;
        var animator = burst.AddComponent<FrameAnimator>();
        // State i plays burst style i, so the order of BombStates decides the colour. Eight frames
        // at 20 a second take 0.4, inside the effect's 0.5. Burst clamps its style to 0 to 3, so a
        // fifth name would repeat the fourth burst. The first call draws all 32 frames, since they
        // share one lazy value.
        for (int style = 0; style < BombStates.Length; style++)
            animator.AddState(BombStates[style], AnimationClip.FromSprites(BombStates[style], EffectSprites.Burst(style).ToArray(), frameRate: 20f));
        // No state is chosen here; the animator is handed over so that one of BombStates can be
        // picked for each burst.
        effect.animCtrl = animator;
    }

    private static void VenomChips(GameObject root, EffectBehaviour effect)
    {
        // Shown at a quarter of the burst's scale, so drawn four times larger here.
        var chips = Shards(root, "chips", 14, new FloatRange(0.4f, 0.75f), new FloatRange(12f, 26f), new FloatRange(1f, 2.4f), 540f);
        // At a quarter of the scale, speeds of 12 to 26 look like 3 to 6.5, sizes of 1 to 2.4 like
        // 0.25 to 0.6, and this gravity of 4 like 1. If the burst's scale changes, these have to
        // change together.
        chips.GravityModifier = 4f;
        chips.Drag = 1.5f;
        effect.particleWidget = root.AddComponent<ParticleSystemWidget>();
    }

    private static void VenomLight(GameObject root, EffectBehaviour effect)
    {
        Pulse(root, "flash", EffectSprites.Glow, Color.White, 0.22f, 0.5f, 1.4f, order: 11);
    }

    private static void BossDeath(GameObject root, EffectBehaviour effect)
    {
        Pulse(root, "flash", EffectSprites.Rays, new Color(255, 245, 220), 0.5f, 0.5f, 3f, order: 13);
        // The rings start at 0, 0.25 and 0.5, in step with the three fire bursts below, and end at
        // scales 4, 5 and 6, so later waves reach further.
        for (int i = 0; i < 3; i++)
        {
            var ring = Pulse(root, "ring" + i, EffectSprites.Ring, new Color(255, 200, 140), 0.6f, 0.3f, 4f + i, order: 12);
            ring.Delay = i * 0.25f;
        }
        var fire = Fire(root, new FloatRange(0.5f, 0.9f), new FloatRange(1.5f, 5f), new FloatRange(0.4f, 0.9f), 2.5f);
        // The last burst comes at 0.5, which is exactly the default duration set by Emitter, so
        // the emitting time is lengthened to hold it. Its particles live until 0.5 + 0.9 = 1.4 at
        // most, under the registered 1.6.
        fire.Duration = 1f;
        fire.ShapeRadius = 0.8f;
        fire.Bursts.Add(new ParticleBurst(0f, 30));
        fire.Bursts.Add(new ParticleBurst(0.25f, 24));
        fire.Bursts.Add(new ParticleBurst(0.5f, 18));
        var debris = Shards(root, "debris", 20, new FloatRange(0.7f, 1.2f), new FloatRange(4f, 10f), new FloatRange(0.3f, 0.7f), 400f);
        debris.StartColor = new Color(255, 120, 200);
        debris.GravityModifier = 1f;
    }

    private static void Upgrade(GameObject root, EffectBehaviour effect)
    {
        Pulse(root, "ring", EffectSprites.Ring, new Color(255, 230, 120), 0.6f, 0.3f, 1.6f, order: 11);
        Pulse(root, "flare", EffectSprites.Flare, new Color(255, 250, 200), 0.5f, 0.4f, 1.2f, order: 12);
        // A steady stream instead of a burst: 40 a second for 0.6 gives about 24 sparkles, sent
        // upwards from within 0.6 of the centre.
        var sparkles = Emitter(root, "sparkles");
        sparkles.Sprite = EffectSprites.Flare;
        sparkles.Duration = 0.6f;
        sparkles.RateOverTime = 40f;
        sparkles.ShapeRadius = 0.6f;
        sparkles.Direction = 90f;
        sparkles.Spread = 40f;
        sparkles.StartLifetime = new FloatRange(0.4f, 0.8f);
        sparkles.StartSpeed = new FloatRange(0.8f, 2f);
        sparkles.StartSize = new FloatRange(0.12f, 0.3f);
        sparkles.StartColor = new Color(255, 225, 110);
        sparkles.ColorOverLifetime = new ParticleGradient(Color.White, new Color(160, 255, 140), new Color(120, 255, 200, 0));
    }

    // The revive's shock wave: rings burst from the plane while a curtain of light climbs the field with the trigger
    // that pushes the viruses away (the trigger's height grows from 0 to the whole field).
    private static void ImpactWave(GameObject root, EffectBehaviour effect)
    {
        // End scales of 9, 12 and 15 make the 1.28-unit picture about 11.5, 15.4 and 19.2 units
        // wide, so even the first ring's picture outgrows the 10.8 wide field.
        for (int i = 0; i < 3; i++)
        {
            var ring = Pulse(root, "ring" + i, EffectSprites.Ring, new Color(150, 235, 255), 0.9f, 0.5f, 9f + 3f * i, order: 12);
            ring.Delay = i * 0.2f;
        }
        Pulse(root, "flash", EffectSprites.Flare, new Color(220, 250, 255), 0.5f, 0.5f, 4f, order: 13);
        var wave = new GameObject(ImpactWaveEffect.ColliderName) { Tag = "ImpactWave" };
        wave.Transform.SetParent(root.Transform, false);
        var box = wave.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // With an offset of half its height the box spans 0 to 19.2 above the wave's origin, so
        // scaling it up moves only the top edge. It reaches 10.8 to either side, which covers the
        // whole field even from a spot at the field's edge.
        box.Size = new Vector2(21.6f, 19.2f);
        box.Offset = new Vector2(0f, 9.6f);
        wave.AddComponent<Rigidbody2D>().IsKinematic = true;
        var curtain = wave.AddComponent<SpriteRenderer>();
        curtain.Sprite = EffectSprites.Curtain;
        // As tall as the box and with its pivot at the foot, so the light and the trigger climb
        // together under the one scale of the wave object.
        curtain.Size = new Vector2(10.8f, 19.2f);
        curtain.Color = new Color(130, 220, 255, 200);
        curtain.Blend = BlendMode.Additive;
        curtain.SortingOrder = 11;
        // Starts without any extent, so the curtain is unseen and the trigger covers nothing until
        // the scale is raised.
        wave.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Fireball particles: white-hot, cooling through orange to a dark fade as they swell.</summary>
    private static ParticleEmitter Fire(GameObject root, FloatRange lifetime, FloatRange speed, FloatRange size, float drag)
    {
        // Adds no bursts, so the caller decides how many particles come and when: one burst for
        // the rocket, three for the boss.
        var fire = Emitter(root, "fire");
        fire.StartLifetime = lifetime;
        fire.StartSpeed = speed;
        fire.StartSize = size;
        fire.StartColor = new Color(255, 205, 100);
        fire.ColorOverLifetime = new ParticleGradient(Color.White, new Color(255, 95, 45, 215), new Color(85, 35, 35, 0));
        fire.SizeOverLifetime = ParticleCurve.Linear(0.75f, 1.45f);
        fire.Drag = drag;
        return fire;
    }

    /// <summary>A one-shot spray of tumbling fragments that fade as they fly.</summary>
    private static ParticleEmitter Shards(GameObject root, string name, int count, FloatRange lifetime, FloatRange speed, FloatRange size, float spin)
    {
        // The ranges come as lifetime, speed, size, while Sparks takes speed, size, lifetime. All
        // are FloatRange, so a swapped pair still compiles.
        var shards = Emitter(root, name);
        shards.Sprite = EffectSprites.Shard;
        shards.Blend = BlendMode.Alpha;
        shards.Bursts.Add(new ParticleBurst(0f, count));
        shards.StartLifetime = lifetime;
        shards.StartSpeed = speed;
        shards.StartSize = size;
        shards.StartRotation = new FloatRange(0f, 360f);
        shards.AngularVelocity = new FloatRange(-spin, spin);
        shards.ColorOverLifetime = new ParticleGradient(Color.White, Color.White, new Color(255, 255, 255, 0));
        return shards;
    }

    /// <summary>A one-shot burst of additive dots flying out every way.</summary>
    private static ParticleEmitter Sparks(GameObject root, string name, int count, FloatRange speed, FloatRange size, FloatRange lifetime, Color color)
    {
        var sparks = Emitter(root, name);
        sparks.Bursts.Add(new ParticleBurst(0f, count));
        sparks.StartSpeed = speed;
        sparks.StartSize = size;
        sparks.StartLifetime = lifetime;
        sparks.StartColor = color;
        // The gradient stays white and only its alpha drops to 0, so the colour of the sparks is
        // left to StartColor.
        sparks.ColorOverLifetime = new ParticleGradient(Color.White, Color.White, new Color(255, 255, 255, 0));
        sparks.SizeOverLifetime = ParticleCurve.Linear(1f, 0.3f);
        sparks.Drag = 4f;
        return sparks;
    }

    // Grey puffs that fade out and drift up a little, drawn under the flashes.
    private static ParticleEmitter Smoke(GameObject root, ParticleBurst burst, Color color, float gravity)
    {
        var smoke = Emitter(root, "smoke");
        smoke.SortingOrder = 8;
        smoke.Bursts.Add(burst);
        smoke.StartColor = color;
        smoke.ColorOverLifetime = ParticleGradient.FadeOut(Color.White);
        // Additive blending can only brighten what lies below, so dark grey needs alpha blending
        // to show as smoke.
        smoke.Blend = BlendMode.Alpha;
        smoke.GravityModifier = gravity;
        return smoke;
    }

    private static ParticleEmitter Emitter(GameObject root, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        var emitter = go.AddComponent<ParticleEmitter>();
        // A builder with a burst at or beyond 0.5, or with a longer stream, has to raise this, as
        // BossDeath and Upgrade do.
        emitter.Duration = 0.5f;
        emitter.Blend = BlendMode.Additive;
        emitter.SortingOrder = 10;
        return emitter;
    }

    private static SpritePulse Pulse(GameObject root, string name, Sprite sprite, Color color, float length, float from, float to, int order)
    {
        // The scales multiply the sprite's own size. The length is independent of the effect's
        // lifetime, so the pulse and any Delay set afterwards have to fit into that lifetime.
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.Blend = BlendMode.Additive;
        renderer.SortingOrder = order;
        var pulse = go.AddComponent<SpritePulse>();
        pulse.Length = length;
        pulse.StartScale = from;
        pulse.EndScale = to;
        return pulse;
    }
}
