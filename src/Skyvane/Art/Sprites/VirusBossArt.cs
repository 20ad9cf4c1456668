/*
 * Paints the boss pictures in code and assembles the boss templates from them. Register ties each
 * resource path to a Build method, which calls Body for the shared tree, adds its own eyes,
 * weapons or tip, then adds the boss component and hands it the parts through Finish, and through
 * Arm where there are weapons. The pictures are lazy statics: the first boss that needs one pays
 * for painting it and later bosses share it. Parts share one sorting order, so local z alone
 * decides what covers what, with smaller z nearer. Body loads the number atlas, so that atlas must
 * be registered before a boss is built.
 */
using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using TextMesh = Skyvane.Battle.Virus.TextMesh;

namespace Skyvane.Art.Sprites;

/// <summary>
/// The five virus bosses: the virus body (halo, knobbed spikes, spotted ball) grown to 2.4 times and dyed the
/// kind's colour, a large number, following eyes, and the kind's weapon parts: two throwing hands, two missiles
/// with exhaust and warning lanes, or a skill tip under the body (speed chevrons, a plus, a shield).
/// </summary>
public static class VirusBossArt
{
    public const float BodyScale = 2.4f;
    /// <summary>
    /// 0.58 * 2.4 = 1.392 field units. The collider sits on the unscaled root, so it needs the
    /// grown radius; the 0.58 repeats VirusArt's private BallRadius and has to change with it.
    /// </summary>
    public const float BodyRadius = 0.58f * BodyScale;

    private const int PartOrder = 3;
    /// <summary>
    /// Smallest step between stacked parts. Body spreads its parts over multiples 7 down to 1 of
    /// it, a span of 0.0035, and the offsets around FrontZ in the Build methods are chosen against
    /// that span.
    /// </summary>
    private const float PartDepth = 0.0005f;

    // Depth of the boss's parts: nearer than every virus's depth slot, so the boss is drawn over the viruses.
    private const float FrontZ = -1f;

    public static readonly Color SelfSpeedColor = new(255, 112, 92);
    public static readonly Color SpeedUpColor = new(255, 196, 64);
    public static readonly Color AddBigColor = new(236, 92, 196);
    public static readonly Color MissileColor = new(178, 112, 255);
    public static readonly Color ShieldColor = new(72, 160, 255);

    /// <summary>
    /// The numbers are pixels per side and field units across, so this one has 96 / 0.8 = 120
    /// pixels per unit. A shape has to stay within half the extent of the centre or the picture's
    /// edge cuts it.
    /// </summary>
    private static readonly Lazy<Sprite> EyeSprite = new(() => Paint("boss_eye", 96, 0.8f, Eye));
    private static readonly Lazy<Sprite> HandSprite = new(() => Paint("boss_hand", 128, 1.4f, Hand));
    private static readonly Lazy<Sprite> TargetSprite = new(() => Paint("boss_target", 128, 1.6f, Target));
    private static readonly Lazy<Sprite> MissileSprite = new(() => Paint("boss_missile", 128, 1.6f, Missile));
    private static readonly Lazy<Sprite> FlameSprite = new(() => Paint("boss_flame", 64, 0.8f, Flame));
    /// <summary>
    /// 8 pixels at 8 pixels per unit make a square of one field unit, so the scale set on a lane
    /// reads directly as its width and length.
    /// </summary>
    private static readonly Lazy<Sprite> StripeSprite = new(() => ShapeArt.ToSprite("boss_lane", 8, 8, Fill(64, new Color(255, 60, 60, 150)), 8f));
    private static readonly Lazy<Sprite> ChevronSprite = new(() => Paint("boss_tip_speed", 128, 1.6f, Chevrons));
    private static readonly Lazy<Sprite> PlusSprite = new(() => Paint("boss_tip_big", 128, 1.6f, Plus));
    private static readonly Lazy<Sprite> ShieldTipSprite = new(() => Paint("boss_tip_shield", 128, 1.6f, ShieldIcon));
    private static readonly Lazy<Sprite> ArmourSprite = new(() => Paint("boss_armour", 256, 4f, Armour));

    /// <summary>
    /// 24 frames at 12 per second give a two-second swing. The sine makes one full turn over the
    /// clip, so the last frame runs into the first without a jump.
    /// </summary>
    private static readonly AnimationClip SwayClip = new("BossHandSway", 24, 12f, loop: true)
    {
        Sampler = static (go, _, t) => go.Transform.LocalRotation = VenomCommon.RotationOf(6f * MathF.Sin(MathF.Tau * t)),
    };

    private static readonly AnimationClip WiggleClip = new("BossHandWiggle", 12, 24f, loop: true)
    {
        Sampler = static (go, _, t) =>
        {
            float s = 1f + 0.12f * MathF.Sin(MathF.Tau * t);
            go.Transform.LocalScale = new Vector3(s, s, 1f);
        },
    };

    /// <summary>
    /// One second per beat (16 frames at 16 per second), scaling between 0.85 and 1.15.
    /// </summary>
    private static readonly AnimationClip PulseClip = new("BossTipPulse", 16, 16f, loop: true)
    {
        Sampler = static (go, _, t) =>
        {
            float s = 1f + 0.15f * MathF.Sin(MathF.Tau * t);
            go.Transform.LocalScale = new Vector3(s, s, 1f);
        },
    };

    /// <summary>
    /// Only hands over the build methods as delegates. VirusArt.Register calls this last, after it
    /// has registered the number atlas that Body loads.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.Register(ResourcePath.VENOM_boss_selfSpeed, new Template("boss_selfSpeed", BuildSelfSpeed));
        resources.Register(ResourcePath.VENOM_boss_speedUp, new Template("boss_speedUp", BuildSpeedUp));
        resources.Register(ResourcePath.VENOM_boss_addBig, new Template("boss_addBig", BuildAddBig));
        resources.Register(ResourcePath.VENOM_boss_missile, new Template("boss_missile", BuildMissile));
        resources.Register(ResourcePath.VENOM_boss_shield, new Template("boss_shield", BuildShield));
    }

    /// <summary>
    /// Both hands hang from one swaying "hands" node, so they swing together, while each picture
    /// has a wiggle animator of its own. The boss component is added after its parts exist, because
    /// components wake once the tree is built and look for their parts then.
    /// </summary>
    private static void BuildSelfSpeed(GameObject root)
    {
        var parent = Body(root, SelfSpeedColor, out var ring, out var flash);
        var eyes = new[] { EyeAt(parent, -0.45f), EyeAt(parent, 0.45f) };
        var hands = Child(root.Transform, "hands");
        var handIdle = hands.GameObject.AddComponent<FrameAnimator>();
        handIdle.AddState("BossHandSway", SwayClip);
        var handList = new Transform[2];
        var anims = new FrameAnimator?[2];
        for (int i = 0; i < 2; i++)
        {
            // "hands" hangs from the root, not from "parent", so FrontZ has to be given again
            // here. The extra 0.002 puts the hands before the body parts, and at x 1.95 with
            // radius 0.5 their inner edge (1.45) stays clear of the body collider (1.392).
            var hand = Weapon(hands, i == 0 ? "hand_l" : "hand_r", new Vector3(i == 0 ? -1.95f : 1.95f, -0.55f, FrontZ - 0.002f), 0.5f);
            var pic = Sprite(hand, "pic", HandSprite.Value, 0f);
            pic.Color = Shade(SelfSpeedColor, 0.85f);
            if (i == 1) pic.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            var anim = pic.GameObject.AddComponent<FrameAnimator>();
            anim.AddState("BossHandWiggle", WiggleClip);
            // The wiggle starts switched off; the boss receives the animator through handAnim.
            anim.Enabled = false;
            handList[i] = hand;
            anims[i] = anim;
        }
        // Nearest of this boss's parts, at z -1.01. Alpha 0 keeps the marker invisible until its
        // colour is changed.
        var marker = Sprite(root.Transform, "target", TargetSprite.Value, FrontZ - 0.01f);
        marker.Color = new Color(255, 64, 64, 0);
        var boss = root.AddComponent<BossSelfSpeed>();
        Finish(boss, parent, ring, flash);
        boss.ErrorRender = marker;
        boss.AtkHand = handList;
        boss.handAnim = anims;
        boss.handIdle = handIdle;
        boss.Eyes = eyes;
        // Has to follow AddComponent, since each weapon part stores a reference to the boss.
        Arm(boss, handList);
    }

    /// <summary>
    /// SkilAnim and ErrorRender point at the same tip, once as object and once as renderer; it
    /// starts inactive, so a visible tip needs the object switched on.
    /// </summary>
    private static void BuildSpeedUp(GameObject root)
    {
        var parent = Body(root, SpeedUpColor, out var ring, out var flash);
        var eye = EyeAt(parent, 0f, 1.5f);
        var tip = Tip(root, "skill_tip", ChevronSprite.Value, SpeedUpColor);
        var boss = root.AddComponent<BossSpeedUp>();
        Finish(boss, parent, ring, flash);
        boss.Eyes = eye;
        boss.SkilAnim = tip.GameObject;
        boss.ErrorRender = tip;
    }

    private static void BuildAddBig(GameObject root)
    {
        var parent = Body(root, AddBigColor, out var ring, out var flash);
        EyeAt(parent, -0.4f);
        EyeAt(parent, 0.4f);
        var tip = Tip(root, "skill_tip", PlusSprite.Value, AddBigColor);
        // The animator sits on the tip's own object, which Tip leaves inactive.
        var anim = tip.GameObject.AddComponent<FrameAnimator>();
        anim.AddState("BossTipPulse", PulseClip);
        var boss = root.AddComponent<BossAddBig>();
        Finish(boss, parent, ring, flash);
        boss.SkillTipAnim = anim;
    }

    /// <summary>
    /// Each side gets a warning lane, a missile and its exhaust. The three arrays share one index,
    /// 0 for left and 1 for right, and must be filled in step.
    /// </summary>
    private static void BuildMissile(GameObject root)
    {
        var parent = Body(root, MissileColor, out var ring, out var flash);
        EyeAt(parent, -0.4f);
        EyeAt(parent, 0.4f);
        var missiles = new Transform[2];
        var exhausts = new GameObject?[2];
        var stripes = new SpriteRenderer?[2];
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -1.75f : 1.75f;
            var stripe = Sprite(root.Transform, i == 0 ? "lane_l" : "lane_r", StripeSprite.Value, 0.01f);
            // With a length of 24 centred on y -13 the lane runs from -1 to -25. The missile's
            // nose reaches -0.5 - 0.75 = -1.25, so the lane starts behind the missile; z -0.99
            // keeps it behind the body parts too.
            stripe.Transform.LocalPosition = new Vector3(x, -13f, FrontZ + 0.01f);
            // Zero width and zero alpha both hide the lane, so both must be raised before it
            // shows.
            stripe.Transform.LocalScale = new Vector3(0f, 24f, 1f);
            stripe.Color = new Color(255, 255, 255, 0);
            stripes[i] = stripe;
            var missile = Weapon(root.Transform, i == 0 ? "missile_l" : "missile_r", new Vector3(x, -0.5f, FrontZ - 0.002f), 0.4f);
            var body = Sprite(missile, "pic", MissileSprite.Value, 0f);
            body.Color = Shade(MissileColor, 0.9f);
            var flame = Sprite(missile, "weiqi", FlameSprite.Value, 0.0005f);
            // The flame covers about y 0.53 to 1.25 of the missile, whose fins end at 0.75. The
            // overlap hides the flame's blunt end, because the larger z draws it behind the
            // missile.
            flame.Transform.LocalPosition = new Vector3(0f, 0.85f, 0.0005f);
            flame.GameObject.SetActive(false);
            missiles[i] = missile;
            exhausts[i] = flame.GameObject;
        }
        var boss = root.AddComponent<BossMissile>();
        Finish(boss, parent, ring, flash);
        boss.AtkMissiles = missiles;
        boss.weiqi = exhausts;
        boss.ErrorRenders = stripes;
        boss.ErrorRender = stripes[0];
        Arm(boss, missiles);
    }

    private static void BuildShield(GameObject root)
    {
        var parent = Body(root, ShieldColor, out var ring, out var flash);
        // Hung on "parent" rather than the scaled "body", so its radii are plain field units: the
        // plates start at 1.6, outside the 1.392 body. The negative z lays them over the spikes,
        // whose knobs reach about 2.08.
        var armour = Sprite(parent, "armour", ArmourSprite.Value, -0.0002f);
        armour.Color = new Color(190, 230, 255, 200);
        var eye = EyeAt(parent, 0f, 1.5f);
        var tip = Tip(root, "skill_tip", ShieldTipSprite.Value, ShieldColor);
        var boss = root.AddComponent<BossShield>();
        Finish(boss, parent, ring, flash);
        boss.Eyes = eye;
        boss.SkilAnim = tip.GameObject;
        boss.ErrorRender = tip;
    }

    // root (kinematic body and collider on the virus layer) / "parent" with the body, the flash and "txt_hp".
    private static Transform Body(GameObject root, Color color, out SpriteRenderer ring, out SpriteRenderer flash)
    {
        root.Layer = VirusLayers.Virus;
        root.AddComponent<Rigidbody2D>().IsKinematic = true;
        root.AddComponent<CircleCollider2D>().Radius = BodyRadius;
        var parent = Child(root.Transform, "parent");
        parent.LocalPosition = new Vector3(0f, 0f, FrontZ);
        var body = Child(parent, "body");
        // The z scale stays 1, so the part depths below are not stretched and remain comparable
        // with those of the eyes, which hang from "parent".
        body.LocalScale = new Vector3(BodyScale, BodyScale, 1f);
        // Depth runs from 7 steps for the halo at the back to 1 for the flash. Step 2 is left free
        // for EyeAt, and the number lies at 0, before them all.
        ring = Sprite(body, "quan", VirusArt.HaloPicture, 7 * PartDepth);
        ring.Color = color;
        var spikes = Sprite(body, "spikes", VirusArt.SpikesPicture, 6 * PartDepth);
        spikes.Color = Shade(color, 0.8f);
        var ball = Sprite(body, "ball", VirusArt.BallPicture, 5 * PartDepth);
        ball.Color = color;
        // Core and shine get no dye, so they stay white on the coloured ball.
        Sprite(body, "core", VirusArt.CorePicture, 4 * PartDepth);
        Sprite(body, "shine", VirusArt.ShinePicture, 3 * PartDepth);
        flash = Sprite(body, "hit", VirusArt.FlashPicture, 1 * PartDepth);
        flash.GameObject.SetActive(false);

        var text = Child(parent, "txt_hp");
        text.LocalPosition = new Vector3(0f, -0.45f, 0f);
        var holder = Child(text, "Chars");
        // An empty, inactive pattern for one character; the number component receives it as target
        // and "Chars" as parent.
        var template = Sprite(text, "Char", null, 0f);
        template.GameObject.SetActive(false);
        var number = text.GameObject.AddComponent<TextMesh>();
        number.atlas = ResourceLoader.Load<SpriteAtlas>(ResourcePath.VENOM_NUMBER_ATLAS);
        number.target = template;
        number.parent = holder;
        // Digits 2.2 times the size a virus of scale 1 shows.
        for (int i = 0; i < number.sizeFloats.Length; i++) number.sizeFloats[i] *= 2.2f;
        return parent;
    }

    /// <summary>
    /// Hands over what the five kinds have in common. CircleRadius gets the same BodyRadius as the
    /// collider made in Body, so the two agree.
    /// </summary>
    private static void Finish(VirusBoss boss, Transform parent, SpriteRenderer ring, SpriteRenderer flash)
    {
        boss.RingSprite = ring;
        boss.HitParent = parent;
        boss.HitSpriteLights = new[] { flash };
        boss.CircleRadius = BodyRadius;
    }

    private static void Arm(VirusBoss boss, Transform[] parts)
    {
        // Expects parts made by Weapon, which adds this component; any other transform would fail
        // here on null.
        foreach (var part in parts) part.GameObject.GetComponent<BossWeaponCollion>()!.VenomBoss = boss;
    }

    // A weapon part: its own kinematic body, so bullets on it never reach the boss, and the plane contact.
    private static Transform Weapon(Transform parent, string name, Vector3 at, float radius)
    {
        var part = Child(parent, name);
        part.LocalPosition = at;
        part.GameObject.Layer = VirusLayers.Virus;
        part.GameObject.AddComponent<Rigidbody2D>().IsKinematic = true;
        part.GameObject.AddComponent<CircleCollider2D>().Radius = radius;
        part.GameObject.AddComponent<BossWeaponCollion>();
        return part;
    }

    private static Transform EyeAt(Transform parent, float x, float size = 1f)
    {
        // Step 2 lies between the shine (3) and the hit flash (1), so the flash covers the eyes.
        // The position is written again below to add x and y, and must repeat the same z.
        var eye = Sprite(parent, "eye", EyeSprite.Value, 2 * PartDepth);
        eye.Transform.LocalPosition = new Vector3(x, 0.45f, 2 * PartDepth);
        eye.Transform.LocalScale = new Vector3(size, size, 1f);
        return eye.Transform;
    }

    private static SpriteRenderer Tip(GameObject root, string name, Sprite picture, Color color)
    {
        var tip = Sprite(root.Transform, name, picture, 0f);
        // Centre at -(1.392 + 0.8) = -2.192. The tip discs have radius 0.7, which leaves 0.1
        // between the disc and the body collider.
        tip.Transform.LocalPosition = new Vector3(0f, -(BodyRadius + 0.8f), FrontZ - 0.005f);
        tip.Color = Color.Lerp(color, Color.White, 0.35f);
        tip.GameObject.SetActive(false);
        return tip;
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }

    /// <summary>
    /// Sets the whole local position, x and y to zero, so a caller that moves the part afterwards
    /// has to supply z again.
    /// </summary>
    private static SpriteRenderer Sprite(Transform parent, string name, Sprite? sprite, float z)
    {
        var tran = Child(parent, name);
        tran.LocalPosition = new Vector3(0f, 0f, z);
        var renderer = tran.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = PartOrder;
        return renderer;
    }

    /// <summary>
    /// Keeps alpha and cuts fractions off: (255, 112, 92) at 0.8 gives (204, 89, 73). The factor
    /// must lie within 0 to 1 for the byte casts to hold.
    /// </summary>
    private static Color Shade(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);

    private static Color[] Fill(int n, Color c)
    {
        var pixels = new Color[n];
        Array.Fill(pixels, c);
        return pixels;
    }

    private static Sprite Paint(string name, int size, float extent, Func<float, float, Color> shade)
    {
        var pixels = new Color[size * size];
        float unit = extent / size;
        for (int y = 0; y < size; y++)
        {
            // Row 0 is the top of the picture, so v falls as y grows. The half pixel samples pixel
            // centres: for 96 pixels over 0.8 units, v runs from about 0.396 to -0.396.
            float v = (size * 0.5f - y - 0.5f) * unit;
            for (int x = 0; x < size; x++) pixels[y * size + x] = shade((x + 0.5f - size * 0.5f) * unit, v);
        }
        return ShapeArt.ToSprite(name, size, size, pixels, size / extent);
    }

    /// <summary>
    /// Turns a signed distance, positive inside, into edge opacity: 0.5 on the outline, 1 from
    /// 0.00625 inside and 0 from 0.00625 outside. The 80 matches pictures of 128 pixels over 1.6
    /// units, where the ramp is one pixel wide; other densities get a slightly wider or narrower
    /// edge.
    /// </summary>
    private static float Cover(float inside) => Math.Clamp(inside * 80f + 0.5f, 0f, 1f);

    private static Color Grey(float light, float alpha)
    {
        byte l = (byte)(255 * Math.Clamp(light, 0f, 1f));
        return new Color(l, l, l, (byte)(255 * Math.Clamp(alpha, 0f, 1f)));
    }

    // A white eye with its pupil towards the top: turning the eye points the pupil.
    private static Color Eye(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 0.3f) return Color.Transparent;
        // Dark outline from 0.25 to 0.3, fading only near its outer edge.
        if (r > 0.25f) return new Color(30, 20, 45, (int)(240 * Cover(0.3f - r)));
        // The pupil's centre is 0.1 above the middle and its radius 0.11, so it reaches 0.21 and
        // stays inside the white.
        float pu = u, pv = v - 0.1f;
        float p = MathF.Sqrt(pu * pu + pv * pv);
        if (p < 0.11f)
        {
            if ((pu + 0.035f) * (pu + 0.035f) + (pv - 0.04f) * (pv - 0.04f) < 0.0008f) return Color.White;
            return new Color(26, 18, 40, 255);
        }
        return Color.White;
    }

    // A mitten: a round palm with three knuckle bumps and a thumb, shaded white for the kind's dye.
    private static Color Hand(float u, float v)
    {
        // d is the distance to the outline, negative inside. Taking the minimum with each further
        // circle joins the shapes into one silhouette.
        float d = MathF.Sqrt(u * u + (v + 0.05f) * (v + 0.05f)) - 0.36f;
        for (int i = -1; i <= 1; i++)
        {
            float fu = u - i * 0.2f, fv = v - 0.38f;
            d = MathF.Min(d, MathF.Sqrt(fu * fu + fv * fv) - 0.13f);
        }
        float tu = u + 0.4f, tv = v + 0.05f;
        d = MathF.Min(d, MathF.Sqrt(tu * tu + tv * tv) - 0.12f);
        float a = Cover(-d);
        if (a <= 0f) return Color.Transparent;
        // Is 0 in the outer 0.034 units and 1 from about 0.046 inwards, so the Lerp below draws a
        // darker outline of light 0.45 around the hand.
        float rim = Cover(-d - 0.04f);
        return Grey(MathHelper.Lerp(0.45f, 1f - 0.2f * MathF.Sqrt(u * u + v * v), rim), a);
    }

    private static Color Target(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        // The absolute value turns a radius into a band: rings at 0.62 and 0.3 with half-widths
        // 0.05 and 0.035.
        float ring = MathF.Min(MathF.Abs(r - 0.62f) - 0.05f, MathF.Abs(r - 0.3f) - 0.035f);
        float cross = MathF.Min(MathF.Abs(u), MathF.Abs(v)) - 0.03f;
        // A distance of 1 counts as far outside, which trims the cross hairs to radii 0.12 to 0.75
        // and leaves the centre open.
        if (r > 0.75f || r < 0.12f) cross = 1f;
        float d = MathF.Min(ring, cross);
        return Grey(1f, Cover(-d));
    }

    // A missile pointing down: a rounded body with a pointed nose and two fins at the top.
    private static Color Missile(float u, float v)
    {
        // Half the body's width: 0.2 along the shaft, shrinking below v -0.35 to nothing at -0.75.
        // At v -0.55 it is 0.2 * 0.2 / 0.4 = 0.1.
        float half = v < -0.35f ? 0.2f * (v + 0.75f) / 0.4f : 0.2f;
        float body = (v > 0.7f || v < -0.75f) ? 1f : MathF.Abs(u) - half;
        // The fins widen from half-width 0.2 at v 0.35 to 0.42 at 0.75; outside that stretch the 1
        // keeps them out of the minimum.
        float fin = v > 0.35f && v < 0.75f ? MathF.Abs(u) - (0.2f + 0.22f * (v - 0.35f) / 0.4f) : 1f;
        float d = MathF.Min(body, fin);
        float a = Cover(-d);
        if (a <= 0f) return Color.Transparent;
        float stripe = v > -0.2f && v < -0.08f ? 0.55f : 1f;
        return Grey(stripe * (1f - 0.4f * MathF.Abs(u) / 0.45f), a);
    }

    private static Color Flame(float u, float v)
    {
        // 0 at the missile's end of the flame, 1 at the tip. Along it the flame narrows from 0.16
        // to 0.032, turns from yellow to deep orange and loses 60% of its opacity.
        float t = Math.Clamp((v + 0.3f) / 0.7f, 0f, 1f);
        float w = 0.16f * (1f - t * 0.8f);
        float d = MathF.Abs(u) - w;
        float a = Cover(-d) * (v > -0.32f && v < 0.4f ? 1f : 0f) * (1f - t * 0.6f);
        return new Color((byte)255, (byte)(230 - 130 * t), (byte)(120 - 110 * t), (byte)(255 * a));
    }

    private static Color Chevrons(float u, float v)
    {
        float d = 1f;
        for (int i = -1; i <= 1; i++)
        {
            float cu = u - i * 0.28f;
            d = MathF.Min(d, MathF.Abs(MathF.Abs(v) - (0.3f - MathF.Abs(cu) * 0f)) > 0.32f ? 1f : MathF.Abs(cu - 0.25f * (1f - MathF.Abs(v) / 0.3f) + 0.1f) - 0.05f);
        }
        float r = MathF.Sqrt(u * u + v * v);
        float disc = r - 0.7f;
        if (disc > 0f) return Color.Transparent;
        // The ring covers radii 0.62 to 0.7 and so ends exactly where the disc is cut off. What is
        // neither sign nor ring gets alpha 70, a faint backing.
        float ring = MathF.Abs(r - 0.66f) - 0.04f;
        return d < 0f || ring < 0f ? Color.White : new Color(255, 255, 255, 70);
    }

    private static Color Plus(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 0.7f) return Color.Transparent;
        // Max intersects two strips into a bar, min joins the flat and the upright bar. The point
        // (0.3, 0.05) gives -0.05 and is inside; (0.3, 0.3) gives 0.2 and is outside.
        float bar = MathF.Min(MathF.Max(MathF.Abs(u) - 0.4f, MathF.Abs(v) - 0.1f), MathF.Max(MathF.Abs(u) - 0.1f, MathF.Abs(v) - 0.4f));
        float ring = MathF.Abs(r - 0.66f) - 0.04f;
        return bar < 0f || ring < 0f ? Color.White : new Color(255, 255, 255, 70);
    }

    private static Color ShieldIcon(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 0.7f) return Color.Transparent;
        // Full half-width 0.38 in the upper half, then a straight taper to a point at v -0.45; at
        // v -0.225 it is 0.19.
        float w = v > 0f ? 0.38f : 0.38f * (1f + v / 0.45f);
        float shield = v > 0.4f || v < -0.45f ? 1f : MathF.Abs(u) - w;
        float ring = MathF.Abs(r - 0.66f) - 0.04f;
        return shield < 0f || ring < 0f ? Color.White : new Color(255, 255, 255, 70);
    }

    // A ring of armour plates around the body.
    private static Color Armour(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        float band = MathF.Abs(r - 1.72f) - 0.12f;
        float angle = MathF.Atan2(v, u);
        // sin(4 * angle) crosses zero eight times a turn, at every 45 degrees, so the band splits
        // into eight plates with gaps of about 3.4 degrees.
        float gap = MathF.Abs(MathF.Sin(angle * 4f)) < 0.12f ? 1f : 0f;
        if (band > 0.03f || gap > 0f) return Color.Transparent;
        // Light falls from 0.9 at the inner edge (1.6) to 0.6 at the outer edge (1.84), which
        // makes the plates look rounded.
        return Grey(0.9f - 0.3f * Math.Clamp((r - 1.6f) / 0.24f, 0f, 1f), Cover(-band));
    }
}
