/*
 * Builds cubes, bosses, falling pickups, blast objects and their effects in code, and registers
 * each under a resource path. Register is the single entry point: it hands each path a callback
 * that fills an empty root with child sprites, colliders and a behaviour component, then points
 * the component's fields at those children. Numbered cubes share NumberedFace, while pickup cubes
 * and falling items go through the generic Pickup and Item helpers. Boss faces and the boss
 * warning frame are painted pixel by pixel on first use and then shared through Lazy values.
 * Effect builders add emitters and pulsing sprites to the root they receive.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Art.Sprites;
using Skyvane.Battle.Cube;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using TextMesh = Skyvane.Battle.Virus.TextMesh;

namespace Skyvane.Art.Cubes;

/// <summary>
/// The templates of the bomb, gift and pickup cubes, the four bosses, the battle pickups, the invisible blast
/// objects and the effects they play: the bomb flashes and beams, the gift's burst and the boss's lane warning.
/// </summary>
public static class BombItemCubeTemplates
{
    /// <summary>
    /// Sorting offset for the falling items and the beam sprites, which add their own small step to
    /// it.
    /// </summary>
    private const int Base = GameGlobalData.LAYER_SPRITE_75;

    /// <summary>Pickups draw over the cubes and under the plane.</summary>
    public const int PickupOrder = 4;

    /// <summary>The boss is two lanes wide.</summary>
    public const int BossSize = CubeArt.Size * 2;

    /// <summary>
    /// The last segment of each path also names the template and the painted sprite, so it should
    /// stay unique.
    /// </summary>
    public static readonly (string Path, Color Fill, Color Eye)[] Bosses =
    {
        ("Cube/cube_boss_1", new Color(150, 40, 70), new Color(255, 220, 80)),
        ("Cube/cube_boss_2", new Color(40, 70, 150), new Color(120, 255, 230)),
        ("Cube/cube_boss_3", new Color(60, 120, 50), new Color(255, 120, 60)),
        ("Cube/cube_boss_4", new Color(90, 40, 130), new Color(255, 80, 200)),
    };

    public static void Register(ResourceRegistry resources)
    {
        resources.Register("Cube/cube_bomb_all", new Template("cube_bomb_all", static root => BuildBomb<BombAllCube>(root, CubeArt.BombAll)));
        resources.Register("Cube/cube_bomb_row", new Template("cube_bomb_row", static root => BuildBomb<BombRowCube>(root, CubeArt.BombRow)));
        resources.Register("Cube/cube_bomb_column", new Template("cube_bomb_column", static root => BuildBomb<BombColumnCube>(root, CubeArt.BombColumn)));
        resources.Register("Cube/cube_item", new Template("cube_item", BuildItemCube));
        // The third argument must be a face name from CubeArt.Gifts, since CubeArt.Get answers an
        // unknown name with a plain white sprite instead of failing.
        Pickup<ItemGoldCube>(resources, "Cube/cube_item_gold", "cube_item_gold", PickupArt.Gold);
        Pickup<ItemDiamondCube>(resources, "Cube/cube_item_diamond", "cube_item_diamond", PickupArt.Diamond);
        Pickup<ItemDoubleAtkCube>(resources, "Cube/cube_item_double_atk", "cube_item_double_atk", PickupArt.DoubleAtk);
        Pickup<ItemMagnetCube>(resources, "Cube/cube_item_magnet", "cube_item_magnet", PickupArt.Magnet);
        Pickup<ItemShieldCube>(resources, "Cube/cube_item_shield", "cube_item_shield", PickupArt.Shield);
        Pickup<ItemSuperCube>(resources, "Cube/cube_item_super", "cube_item_super", PickupArt.Super);
        for (int i = 0; i < Bosses.Length; i++)
        {
            // Declared inside the loop, so each pair of lambdas captures its own path and colours;
            // variables shared across turns would give the bosses the last entry's values.
            var (path, fill, eye) = Bosses[i];
            // Painting covers 426 × 426 pixels, so it waits until a boss of this kind is first
            // built; later builds reuse the same sprite.
            var face = new Lazy<Sprite>(() => ShapeArt.ToSprite(Path.GetFileName(path), BossSize, BossSize, BossFace(fill, eye)));
            resources.Register(path, new Template(Path.GetFileName(path), root => BuildBoss(root, face.Value)));
        }
        // The last argument is the icon's width in field units; Item also derives the trigger
        // radius from it.
        Item<GoldItem>(resources, "GameItem/item_gold", PickupArt.Gold, 0.55f);
        Item<GoldHeapItem>(resources, "GameItem/item_goldx5", PickupArt.GoldHeap, 0.8f);
        Item<DiamondItem>(resources, "GameItem/item_diamond", PickupArt.Diamond, 0.7f);
        Item<PlaneItem>(resources, "GameItem/item_plane", PickupArt.Plane, 0.9f);
        Item<DoubleAtkItem>(resources, "GameItem/item_double_atk", PickupArt.DoubleAtk, 0.9f);
        Item<MagnetItem>(resources, "GameItem/item_double_magnet", PickupArt.Magnet, 0.9f);
        Item<ShieldItem>(resources, "GameItem/item_shield", PickupArt.Shield, 0.9f);
        Item<SuperItem>(resources, "GameItem/item_super_rush", PickupArt.Super, 0.9f);
        Item<DoubleGoldItem>(resources, "GameItem/item_double_gold", PickupArt.DoubleGold, 0.9f);
        Item<TimeItem>(resources, "GameItem/item_time", PickupArt.Time, 0.9f);
        // These roots get only their behaviour, with no renderer or collider added here; the
        // visible blast comes from the effects registered below.
        resources.Register("Bullet/bullet_bomb_all", new Template("bullet_bomb_all", static root => root.AddComponent<BombAllBullet>()));
        resources.Register("Bullet/bullet_bomb_row", new Template("bullet_bomb_row", static root => root.AddComponent<BombRowBullet>()));
        resources.Register("Bullet/bullet_bomb_column", new Template("bullet_bomb_column", static root => root.AddComponent<BombColumnBullet>()));
        PlayerEffects.AddEffect(resources, BombAllCube.EFFECT, 0f, BombAllEffect);
        // Beam lays its core along the longer side, so this size gives a horizontal beam and the
        // next one, 1.9 by 28, a vertical beam.
        PlayerEffects.AddEffect(resources, BombRowCube.EFFECT, 0f, static (root, e) => Beam(root, new Vector2(10.8f, 1.9f)));
        PlayerEffects.AddEffect(resources, BombColumnCube.EFFECT, 0f, static (root, e) => Beam(root, new Vector2(1.9f, 28f)));
        PlayerEffects.AddEffect(resources, ItemCube.CHIP_EFFECT, 0f, GiftBurst);
        // The 1.5 equals the blink length and the arrows' duration set in BossTip; change them
        // together.
        PlayerEffects.AddEffect(resources, BossCreateCubeState.TIP_EFFECT, 1.5f, BossTip);
    }

    /// <summary>
    /// The type argument picks the behaviour and the face name picks the picture. Nothing ties the
    /// two together, so each registration must pair them correctly.
    /// </summary>
    private static void BuildBomb<T>(GameObject root, string face) where T : BombCube, new()
    {
        var (renderer, flash, number) = NumberedFace(root, face);
        var cube = root.AddComponent<T>();
        cube.sprRenderer = renderer;
        cube.sprHitLight = flash;
        cube.txtMeshPro = number;
    }

    /// <summary>
    /// Wires the same three fields as BuildBomb, with the component and face fixed.
    /// </summary>
    private static void BuildItemCube(GameObject root)
    {
        var (renderer, flash, number) = NumberedFace(root, CubeArt.Item);
        var cube = root.AddComponent<ItemCube>();
        cube.sprRenderer = renderer;
        cube.sprHitLight = flash;
        cube.txtMeshPro = number;
    }

    // The face, its hidden hit flash over it and the hit number, with a box the size of the face.
    private static (SpriteRenderer Face, SpriteRenderer Flash, TextMesh Number) NumberedFace(GameObject root, string face)
    {
        var renderer = CubeTemplates.Sprite(root.Transform, "face", CubeArt.Get(face), CubeTemplates.FaceOrder, 0f);
        // Drawn above the face by sorting order and also nudged slightly in z, so it covers the
        // face when switched on.
        var flash = CubeTemplates.Sprite(root.Transform, "hitLight", CubeArt.Get(CubeArt.Flash), CubeTemplates.FlashOrder, -0.001f);
        // Starts inactive; the cube receives the renderer as sprHitLight and has to activate its
        // object to show it.
        flash.GameObject.SetActive(false);
        var number = CubeTemplates.Number(root.Transform);
        // The sprite cannot be null here, because CubeArt.Get falls back to Sprite.White.
        CubeTemplates.Box(root, renderer.Sprite!.Bounds);
        return (renderer, flash, number);
    }

    // A gift face with the pickup's icon large in the middle.
    private static void Pickup<T>(ResourceRegistry resources, string path, string face, string icon) where T : ItemPickupCube, new()
    {
        // The callback captures only strings, so the sprites are looked up when it runs, not while
        // registering.
        resources.Register(path, new Template(Path.GetFileName(path), root =>
        {
            var renderer = CubeTemplates.Sprite(root.Transform, "face", CubeArt.Get(face), CubeTemplates.FaceOrder, 0f);
            // Takes the order that the hit flash has on numbered cubes; this kind gets neither a
            // flash nor a number, and only sprRenderer is wired.
            var sign = CubeTemplates.Sprite(root.Transform, "icon", PickupArt.Get(icon), CubeTemplates.FlashOrder, -0.001f);
            sign.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
            CubeTemplates.Box(root, renderer.Sprite!.Bounds);
            root.AddComponent<T>().sprRenderer = renderer;
        }));
    }

    private static void BuildBoss(GameObject root, Sprite face)
    {
        // The visible parts hang under this child while the collider stays on the root, so moving
        // or shaking HitParent leaves the hit area in place.
        var hit = CubeTemplates.Child(root.Transform, "HitParent");
        var renderer = CubeTemplates.Sprite(hit, "face", face, CubeTemplates.FaceOrder, 0f);
        var flash = CubeTemplates.Sprite(hit, "hitLight", CubeArt.Get(CubeArt.Flash), CubeTemplates.FlashOrder, -0.001f);
        // The flash picture is one lane wide, so it is stretched to cover the two-lane face.
        flash.Size = face.Bounds;
        flash.GameObject.SetActive(false);
        var error = CubeTemplates.Sprite(hit, "ErrorRender", Warning.Value, CubeTemplates.FlashOrder, -0.0015f);
        // Active but fully transparent, unlike the flash: raising the alpha of ErrorRender is what
        // reveals the warning.
        error.Color = new Color(255, 255, 255, 0);
        // The number at twice a cube's size, under the face's eyes.
        var numberHolder = CubeTemplates.Child(hit, "numberHolder");
        // Position and scale go on a holder, so whatever CubeTemplates.Number sets on its own
        // object is kept and merely multiplied by 1.6.
        numberHolder.LocalPosition = new Vector3(0f, -0.9f, 0f);
        numberHolder.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        var number = CubeTemplates.Number(numberHolder);
        CubeTemplates.Box(root, face.Bounds);
        var boss = root.AddComponent<BossCube>();
        boss.sprRenderer = renderer;
        boss.sprHitLight = flash;
        boss.txtMeshPro = number;
        boss.keepFace = true;
        boss.type = CommonCubeType.Boss;
        boss.HitParent = hit;
        boss.ErrorRender = error;
    }

    /// <summary>
    /// One warning sprite serves the four bosses, painted when the first of them is built.
    /// </summary>
    private static readonly Lazy<Sprite> Warning = new(() => ShapeArt.ToSprite("cube_boss_warning", BossSize, BossSize, WarningFrame()));

    // The dash warning: a thick glowing red rim round the boss and a faint red wash, so the face still shows.
    private static Color[] WarningFrame()
    {
        int s = BossSize;
        var pixels = new Color[s * s];
        for (int py = 0; py < s; py++)
        {
            for (int px = 0; px < s; px++)
            {
                // Signed distance to a rounded square inset by 6 pixels with 48-pixel corners:
                // negative inside, positive outside. BossFace uses the same shape, so the two
                // outlines coincide.
                float d = ShapeArt.RoundedDistance(px - 6 + 0.5f, py - 6 + 0.5f, s - 12, s - 12, 48);
                // Skipped pixels keep the array's default value, which is fully transparent.
                if (d > 0.5f) continue;
                // Runs from 1 at the edge to 0 at 44 pixels inside. At d = -11 it is 0.75.
                float rim = Math.Clamp(1f - (-d) / 44f, 0f, 1f);
                // The square root keeps the glow strong further in, the floor of 80 gives the
                // wash, and the last factor smooths the outline. For d = -11, sqrt(0.75) × 255
                // gives alpha 220; at d = -44 the floor gives 80.
                byte a = (byte)(Math.Max(MathF.Sqrt(rim) * 255f, 80f) * Math.Clamp(0.5f - d, 0f, 1f));
                pixels[py * s + px] = new Color((byte)255, (byte)(40 + 80 * rim), (byte)40, a);
            }
        }
        return pixels;
    }

    // A big bevelled cube with horns of light, two angry eyes and a frown; the number sits under the eyes.
    private static Color[] BossFace(Color fill, Color eye)
    {
        int s = BossSize;
        var pixels = new Color[s * s];
        for (int py = 0; py < s; py++)
        {
            for (int px = 0; px < s; px++)
            {
                float d = ShapeArt.RoundedDistance(px - 6 + 0.5f, py - 6 + 0.5f, s - 12, s - 12, 48);
                // Edge coverage: 1 from half a pixel inside, 0.5 on the outline and 0 from half a
                // pixel outside, which gives a smooth border.
                float a = Math.Clamp(0.5f - d, 0f, 1f);
                if (a <= 0f) continue;
                float v = (float)py / s;
                // Face coordinates run from -1 to 1 with y upwards, whereas pixel rows and v run
                // downwards; the eyes, brows and mouth are placed in this space.
                float x = (px + 0.5f) / s * 2f - 1f, y = 1f - (py + 0.5f) / s * 2f;
                var c = Color.Lerp(Color.Lerp(fill, Color.White, 0.25f), Color.Lerp(fill, Color.Black, 0.35f), v);
                // The outer 16 pixels replace the gradient with a darker rim, deeper in the lower
                // half, which gives the bevel. Features drawn afterwards paint over it.
                if (d > -16f) c = Color.Lerp(fill, Color.Black, v < 0.5f ? 0.2f : 0.45f);
                // Eyes slanting inwards, with dark pupils.
                foreach (float cx in new[] { -0.38f, 0.38f })
                {
                    float ex = x - cx, ey = y - 0.3f;
                    // Works out to ey > 0.16 + 0.6 × ex for the right eye, mirrored for the left.
                    // At ex = -0.2, towards the nose, the cut is at 0.04; at ex = 0.2 it is at
                    // 0.28, above the eye. Only the inner upper corner is lost, which makes the
                    // angry slant.
                    bool lid = ey > 0.16f - MathF.Sign(cx) * ex * -0.6f;
                    // An ellipse with half-axes of about 0.22 and 0.16; within about 0.08 of its
                    // centre the pupil colour replaces the eye colour.
                    if (ex * ex / 0.05f + ey * ey / 0.025f < 1f && !lid)
                        c = ex * ex + ey * ey < 0.006f ? new Color(20, 10, 20) : eye;
                }
                // Brows.
                if (MathF.Abs(MathF.Abs(x) - 0.38f) < 0.2f && MathF.Abs(y - 0.55f - (MathF.Abs(x) - 0.38f) * 0.7f) < 0.04f) c = new Color(20, 10, 20);
                // A frowning mouth above the number's place.
                if (MathF.Abs(x) < 0.36f && MathF.Abs(y - 0.08f + x * x * 0.8f) < 0.035f) c = new Color(20, 10, 20);
                // A gloss strip over rows 35 to 68, kept off the rim. It blends with c as it
                // stands, so it must follow the drawing steps above.
                if (d < -16f && v > 0.08f && v < 0.16f) c = Color.Lerp(c, Color.White, 0.2f);
                pixels[py * s + px] = new Color(c.R, c.G, c.B, (byte)(255 * a));
            }
        }
        return pixels;
    }

    // A pickup: its icon, a round trigger and a falling body.
    private static void Item<T>(ResourceRegistry resources, string path, string icon, float size) where T : GameItem, new()
    {
        resources.Register(path, new Template(Path.GetFileName(path), root =>
        {
            // The picture gets its own child so that fitting and spinning it do not scale the
            // trigger on the root.
            var view = CubeTemplates.Child(root.Transform, "sprite");
            var renderer = view.GameObject.AddComponent<SpriteRenderer>();
            renderer.Sprite = PickupArt.Get(icon);
            renderer.SortingOrder = Base + PickupOrder;
            // Fits the icon's width to the wanted size: a sprite 1.1 wide with size 0.55 gets
            // scale 0.5. Height follows in proportion, and the 0.01 floor prevents division by
            // zero.
            float scale = size / MathF.Max(0.01f, renderer.Sprite.Bounds.X);
            view.LocalScale = new Vector3(scale, scale, 1f);
            var circle = root.AddComponent<CircleCollider2D>();
            circle.Radius = size * 0.5f;
            // A trigger reports overlaps without pushing, so the falling item does not bump into
            // what it touches.
            circle.IsTrigger = true;
            var body = root.AddComponent<Rigidbody2D>();
            body.GravityScale = 1.6f;
            body.Mass = 1f;
            body.Drag = 0.4f;
            var item = root.AddComponent<T>();
            item.sprRenderer = renderer;
            item.rigidbodyItem = body;
            // The extra wiring depends on the concrete type; other items need only the renderer
            // and the body.
            if (item is DiamondItem diamond) diamond._tranDianomd = view;
            if (item is GoldItem gold)
            {
                var anim = view.GameObject.AddComponent<FrameAnimator>();
                anim.AddState("spin", new AnimationClip("coin_spin", 8, 10f, loop: true)
                {
                    Sampler = (_, _, t) => view.LocalScale = new Vector3(scale * MathF.Max(0.15f, MathF.Abs(MathF.Cos(t * MathF.PI))), scale, 1f),
                });
                gold.animSprite = anim;
            }
        }));
    }

    // The area bomb: a white flash, a fire ball and a square shock ring the size of the 5 × 5 blast.
    private static void BombAllEffect(GameObject root, ParticleEffectComponent effect)
    {
        var flash = PlayerEffects.Emitter(root.Transform, "flash", 0.3f, loop: false, order: 8);
        flash.Sprite = EffectSprites.Glow;
        // A single particle with zero speed acts as one glow that grows and fades in place.
        flash.Bursts.Add(new ParticleBurst(0f, 1));
        flash.StartSpeed = 0f;
        flash.StartSize = 7f;
        flash.StartLifetime = 0.25f;
        flash.SizeOverLifetime = ParticleCurve.Linear(0.5f, 1.4f);
        flash.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 250, 220));
        CubeEffectTemplates.FireBall(root, 9, 40, new FloatRange(3f, 10f), new FloatRange(0.5f, 1.3f));
        var ring = CubeEffectTemplates.ShockRing(root, 0.5f, 10, 8f, 0.3f);
        // Adds one more ring at 0.2 seconds to the emitter that ShockRing returns, so a second
        // wave follows.
        ring.Bursts.Add(new ParticleBurst(0.2f, 1));
    }

    // A line bomb: a bright beam along the row or lane that swells and fades, sparks flying out of the bomb.
    private static void Beam(GameObject root, Vector2 size)
    {
        var beam = CubeTemplates.Child(root.Transform, "beam");
        var renderer = beam.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = EffectSprites.Glow;
        // The glow is spread 1.3 times beyond the given size: a row of 10.8 × 1.9 becomes 14.04 ×
        // 2.47. The core keeps the exact length.
        renderer.Size = size * 1.3f;
        renderer.Blend = BlendMode.Additive;
        renderer.Color = new Color(255, 210, 120);
        renderer.SortingOrder = Base + 8;
        var pulse = beam.GameObject.AddComponent<SpritePulse>();
        pulse.Length = 0.5f;
        pulse.StartScale = 0.8f;
        pulse.EndScale = 1.05f;
        var core = CubeTemplates.Child(root.Transform, "core");
        var coreRenderer = core.GameObject.AddComponent<SpriteRenderer>();
        coreRenderer.Sprite = Sprite.White;
        // A strip 0.5 thick along the longer side; equal sides would fall to the vertical case.
        coreRenderer.Size = size.X > size.Y ? new Vector2(size.X, 0.5f) : new Vector2(0.5f, size.Y);
        coreRenderer.Blend = BlendMode.Additive;
        coreRenderer.Color = new Color(255, 255, 240);
        coreRenderer.SortingOrder = Base + 9;
        var corePulse = core.GameObject.AddComponent<SpritePulse>();
        // Shorter than the glow's 0.5, so the core's pulse ends first; its equal start and end
        // scales keep the length constant.
        corePulse.Length = 0.4f;
        corePulse.StartScale = 1f;
        corePulse.EndScale = 1f;
        var sparks = PlayerEffects.Emitter(root.Transform, "sparks", 0.6f, loop: false, order: 10);
        sparks.Sprite = EffectSprites.Flare;
        sparks.Bursts.Add(new ParticleBurst(0f, 24));
        // A full circle, so sparks leave the bomb in every direction whichever way the beam lies.
        sparks.Spread = 360f;
        sparks.StartSpeed = new FloatRange(4f, 12f);
        sparks.StartSize = new FloatRange(0.3f, 0.7f);
        sparks.StartLifetime = new FloatRange(0.2f, 0.5f);
        sparks.Drag = 2f;
        sparks.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 220, 140));
    }

    // The gift bursting: ribbon-coloured shards and a sparkle.
    private static void GiftBurst(GameObject root, ParticleEffectComponent effect)
    {
        var chips = PlayerEffects.Emitter(root.Transform, "chips", 0.7f, loop: false, order: 6);
        // Alpha blending keeps the shards' purple readable over bright cubes, where additive light
        // would wash it out.
        chips.Blend = BlendMode.Alpha;
        chips.Sprite = EffectSprites.Shard;
        chips.Bursts.Add(new ParticleBurst(0f, 20));
        chips.ShapeRadius = 0.6f;
        chips.StartSpeed = new FloatRange(3f, 8f);
        chips.StartSize = new FloatRange(0.22f, 0.5f);
        chips.StartLifetime = new FloatRange(0.4f, 0.7f);
        chips.StartRotation = new FloatRange(0f, 360f);
        chips.Spread = 360f;
        chips.GravityModifier = 3f;
        chips.StartColor = new Color(190, 110, 240);
        // Two white stops before the transparent one hold the shards solid at first and fade them
        // late; white leaves StartColor's hue unchanged.
        chips.ColorOverLifetime = new ParticleGradient(Color.White, Color.White, new Color(255, 255, 255, 0));
        var sparkle = PlayerEffects.Emitter(root.Transform, "sparkle", 0.5f, loop: false, order: 7);
        sparkle.Sprite = EffectSprites.Rays;
        sparkle.Bursts.Add(new ParticleBurst(0f, 1));
        // No speed and a burst of one: the rays stay at the centre and only grow and fade.
        sparkle.StartSpeed = 0f;
        sparkle.StartSize = 3f;
        sparkle.StartLifetime = 0.4f;
        sparkle.SizeOverLifetime = ParticleCurve.Linear(0.4f, 1.2f);
        sparkle.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 230, 120, 220));
    }

    // The boss's lane warning: a red band the height of the field blinking under a warning sign at its top.
    private static void BossTip(GameObject root, ParticleEffectComponent effect)
    {
        // Slightly narrower than the 2.13-unit lane.
        var band = CubeEffectTemplates.WarningBand(root, new Vector2(2.0f, 19.2f), new Color(255, 40, 40, 110));
        var blink = band.GameObject.AddComponent<SpritePulse>();
        blink.Length = 1.5f;
        // Equal scales leave the band's shape still, so the blinking comes from alpha and flicker
        // alone.
        blink.StartScale = 1f;
        blink.EndScale = 1f;
        blink.StartAlpha = 1f;
        blink.EndAlpha = 0.3f;
        blink.Flicker = 0.6f;
        CubeEffectTemplates.WarningSign(root, 1.5f, -2.5f, 5f, 1.4f, 0.35f);
        var arrows = PlayerEffects.Emitter(root.Transform, "arrows", 1.5f, loop: true, order: 6);
        arrows.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        arrows.Sprite = EffectSprites.Glow;
        // With a lifetime of 1.2 seconds, about 8 × 1.2 = 9.6 glows are alive at once.
        arrows.RateOverTime = 8f;
        arrows.Direction = -90f;
        // Zero spread keeps the glows in one straight file along the lane.
        arrows.Spread = 0f;
        arrows.StartSpeed = 8f;
        arrows.StartSize = 0.8f;
        // At speed 8 each glow travels 9.6 units before it dies, half the band's height; changing
        // either value changes that reach.
        arrows.StartLifetime = 1.2f;
        arrows.ColorOverLifetime = ParticleGradient.FadeOut(new Color(255, 90, 70, 200));
    }
}
