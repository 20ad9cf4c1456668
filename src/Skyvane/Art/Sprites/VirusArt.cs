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
/// The virus bodies and their templates: a halo, a ring of knobbed spikes and a cell-spotted ball in shades of
/// white (the game tints them with the hit-point colour), an untinted shine and pair of eyes, and the number drawn
/// from the "bingdu_" atlas. Sizes are field units at scale 1: the ball is as large as the collider.
/// </summary>
public static class VirusArt
{
    private const int Size = 256;

    /// <summary>Field units across each body picture.</summary>
    private const float Extent = 1.8f;

    private const float BallRadius = 0.58f;

    // Every part of a virus draws at one sorting order and is layered by depth instead (larger z first), and each
    // virus body sits in a depth slot of its own: two overlapping viruses never interleave their parts, and no part
    // rises above the screens over the virus layer.
    private const int PartOrder = 3;

    /// <summary>Depth between two neighbouring parts of one virus, at scale 1.</summary>
    private const float PartDepth = 0.0005f;

    /// <summary>Depth between the bodies of two viruses: more than the parts of the largest grown virus span.</summary>
    public const float SlotDepth = 0.1f;

    public const int DepthSlots = 256;

    private static int _nextSlot = -1;

    private static readonly Lazy<Sprite> HaloSprite = new(() => Paint("venom_quan", Halo));
    private static readonly Lazy<Sprite> SpikesSprite = new(() => Paint("venom_spikes", Spikes));
    private static readonly Lazy<Sprite> BallSprite = new(() => Paint("venom_ball", Ball));
    private static readonly Lazy<Sprite> CoreSprite = new(() => Paint("venom_core", Core));
    private static readonly Lazy<Sprite> ShineSprite = new(() => Paint("venom_shine", Shine));
    private static readonly Lazy<Sprite> EyesSprite = new(() => Paint("venom_eyes", Eyes));
    private static readonly Lazy<Sprite> FlashSprite = new(() => Paint("venom_hit", Flash));

    internal static Sprite HaloPicture => HaloSprite.Value;
    internal static Sprite SpikesPicture => SpikesSprite.Value;
    internal static Sprite BallPicture => BallSprite.Value;
    internal static Sprite CorePicture => CoreSprite.Value;
    internal static Sprite ShinePicture => ShineSprite.Value;
    internal static Sprite FlashPicture => FlashSprite.Value;

    // The hit wobble: the body swells and settles back in 0.2 s.
    private static readonly AnimationClip IdleClip = new("VenomIdle", 1);
    private static readonly AnimationClip HitClip = new(VenomCommon.HitAnimation, 6, 30f)
    {
        Sampler = static (go, _, t) =>
        {
            float s = 1f + 0.16f * MathF.Sin(MathF.PI * t) * (1f - 0.3f * t);
            go.Transform.LocalScale = new Vector3(s, s, 1f);
        },
    };

    /// <summary>Registers the number atlas, the heal glow and a template per virus kind.</summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.Register(ResourcePath.VENOM_NUMBER_ATLAS, static () => VirusDigits.BuildAtlas("VenomNumber"));
        resources.Register(ResourcePath.HealParticle, new Template("HealParticle", BuildHealParticle));
        VirusKindArt.Register(resources);
        Add<VenomCommon>(resources, ResourcePath.VENOM_0);
        Add<VenomHealer>(resources, ResourcePath.VENOM_HEALER);
        Add<VenomSlower>(resources, ResourcePath.VENOM_SLOWER);
        Add<VenomSpawner>(resources, ResourcePath.VENOM_SPAWNER);
        Add<VenomTracker>(resources, ResourcePath.VENOM_TRACKER);
        Add<VenomRegenerationer>(resources, ResourcePath.VENOM_REGENERATIONER);
        Add<VenomSplasher>(resources, ResourcePath.VENOM_SPLASHER);
        Add<VenomSprinter>(resources, ResourcePath.VENOM_SPRINTER);
        Add<VenomBlaster>(resources, ResourcePath.VENOM_BLASTER);
        Add<VenomObstacle>(resources, ResourcePath.VENOM_OBSTACLE);
        Add<VenomTeamer>(resources, ResourcePath.VENOM_TEAMER);
        Add<VenomCopy>(resources, ResourcePath.VENOM_COPY);
        VirusBossArt.Register(resources);
    }

    private static void Add<T>(ResourceRegistry resources, string path) where T : VenomCommon, new() =>
        resources.Register(path, new Template(Path.GetFileName(path), static root => BuildVirus<T>(root)));

    /// <summary>
    /// root (the virus component, a kinematic body and the collider, on its virus layer) / "Parent" (the scaled body) / "Body" (the hit
    /// wobble) with the sprites, and "HitText" (the number) beside it.
    /// </summary>
    public static void BuildVirus<T>(GameObject root) where T : VenomCommon, new()
    {
        root.Layer = VirusLayers.For<T>();
        root.AddComponent<Rigidbody2D>().IsKinematic = true;
        root.AddComponent<CircleCollider2D>().Radius = BallRadius;

        var parent = Child(root.Transform, "Parent");
        parent.LocalPosition = new Vector3(0f, 0f, NextDepthSlot() * SlotDepth);
        var body = Child(parent, "Body");
        var animator = body.GameObject.AddComponent<FrameAnimator>();
        animator.AddState("VenomIdle", IdleClip);
        animator.AddState(VenomCommon.HitAnimation, HitClip).Then("VenomIdle");
        if (typeof(T) == typeof(VenomTeamer)) animator.AddState(VenomTeamer.HitTeamAnimation, HitClip).Then("VenomIdle");

        var halo = Sprite(body, "quan", HaloSprite.Value, 1);
        var spikes = Sprite(body, "spikes", SpikesSprite.Value, 2);
        var ball = Sprite(body, "ball", BallSprite.Value, 3);
        var core = Sprite(body, "core", CoreSprite.Value, 4);
        var shine = Sprite(body, "shine", ShineSprite.Value, 5);
        var eyes = Sprite(body, "eyes", EyesSprite.Value, 6);
        var flash = Sprite(body, "hit", FlashSprite.Value, 7);
        flash.GameObject.SetActive(false);

        var text = Child(parent, "HitText");
        text.LocalPosition = new Vector3(0f, -0.1f, 0f);
        var holder = Child(text, "Chars");
        var template = Sprite(text, "Char", null, 8);
        template.GameObject.SetActive(false);
        var number = text.GameObject.AddComponent<TextMesh>();
        number.atlas = ResourceLoader.Load<SpriteAtlas>(ResourcePath.VENOM_NUMBER_ATLAS);
        number.target = template;
        number.parent = holder;

        // Components wake after the whole tree is built, so the virus finds its parts when it is made.
        var virus = root.AddComponent<T>();
        virus.sprRenderers = new[] { spikes, ball };
        virus.sprQuan = halo;
        virus.hitSprite = flash;
        virus.faceRenderers = new[] { core, shine, eyes };
        virus.RotateQiu = core.Transform;
        VirusKindArt.Decorate(virus, parent, body);
    }

    private static int NextDepthSlot() => (int)((uint)Interlocked.Increment(ref _nextSlot) % DepthSlots);

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }

    /// <summary>A part at its rank from the bottom (1) to the number (8).</summary>
    private static SpriteRenderer Sprite(Transform parent, string name, Sprite? sprite, int rank)
    {
        var tran = Child(parent, name);
        tran.LocalPosition = new Vector3(0f, 0f, (8 - rank) * PartDepth);
        var renderer = tran.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = PartOrder;
        return renderer;
    }

    private static void BuildHealParticle(GameObject root)
    {
        var glow = new GameObject("glow");
        glow.Transform.SetParent(root.Transform, false);
        // Made under a body already in the virus layer: just over that virus's number.
        glow.Transform.LocalPosition = new Vector3(0f, 0f, -PartDepth);
        var emitter = glow.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        emitter.Loop = true;
        emitter.Duration = 1f;
        emitter.RateOverTime = 14f;
        emitter.StartLifetime = new FloatRange(0.5f, 0.9f);
        emitter.StartSpeed = new FloatRange(0.3f, 0.8f);
        emitter.StartSize = new FloatRange(0.12f, 0.24f);
        emitter.ShapeRadius = 0.5f;
        emitter.Direction = 90f;
        emitter.Spread = 50f;
        emitter.ColorOverLifetime = new ParticleGradient(Color.White, new Color(255, 255, 255, 160), new Color(255, 255, 255, 0));
        emitter.Blend = BlendMode.Additive;
        emitter.SortingOrder = GameGlobalData.LAYER_SPRITE_85 + PartOrder;
        root.AddComponent<ParticleSystemWidget>();
    }

    // Each picture: straight-alpha pixels from a function of the point in field units (y up from the centre).
    private static Sprite Paint(string name, Func<float, float, Color> shade)
    {
        var pixels = new Color[Size * Size];
        float unit = Extent / Size;
        for (int y = 0; y < Size; y++)
        {
            float v = (Size * 0.5f - y - 0.5f) * unit;
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f - Size * 0.5f) * unit;
                pixels[y * Size + x] = shade(u, v);
            }
        }
        return ShapeArt.ToSprite(name, Size, Size, pixels, Size / Extent);
    }

    private static float Coverage(float distanceInside) => Math.Clamp(distanceInside * Size / Extent + 0.5f, 0f, 1f);

    private static Color Grey(float light, float alpha)
    {
        byte l = (byte)(255 * Math.Clamp(light, 0f, 1f));
        return new Color(l, l, l, (byte)(255 * Math.Clamp(alpha, 0f, 1f)));
    }

    private static Color Halo(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        float a = 0.42f * MathF.Exp(-MathF.Pow((r - 0.6f) / 0.16f, 2f));
        return Grey(1f, a);
    }

    private const int SpikeCount = 9;

    private static Color Spikes(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        float angle = MathF.Atan2(v, u);
        float step = MathF.Tau / SpikeCount;
        float nearest = MathF.Round(angle / step) * step;
        // Distance to the stalk (a segment from inside the ball to the knob) and to the knob.
        var dir = new Vector2(MathF.Cos(nearest), MathF.Sin(nearest));
        var p = new Vector2(u, v);
        float along = Math.Clamp(Vector2.Dot(p, dir), 0.4f, 0.74f);
        float stalk = Vector2.Distance(p, dir * along) - 0.05f;
        float knob = Vector2.Distance(p, dir * 0.78f) - 0.085f;
        float d = MathF.Min(stalk, knob);
        float alpha = Coverage(-d);
        if (alpha <= 0f) return Color.Transparent;
        float rim = Coverage(-d - 0.022f);
        float light = MathHelper.Lerp(0.45f, knob < stalk ? 0.98f : 0.78f, rim);
        return Grey(light, alpha);
    }

    // Cell spots on the ball, as (angle in degrees, distance, radius).
    private static readonly (float A, float R, float S)[] Spots =
    {
        (20f, 0.36f, 0.1f), (75f, 0.22f, 0.07f), (130f, 0.38f, 0.09f), (190f, 0.3f, 0.08f), (245f, 0.4f, 0.1f),
        (300f, 0.28f, 0.07f), (340f, 0.43f, 0.06f), (0f, 0f, 0.09f),
    };

    private static Color Ball(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        float alpha = Coverage(BallRadius - r);
        if (alpha <= 0f) return Color.Transparent;
        float t = r / BallRadius;
        float light = 1f - 0.34f * MathF.Pow(t, 2.4f);
        foreach (var (a, dist, s) in Spots)
        {
            float rad = MathHelper.ToRadians(a);
            float du = u - MathF.Cos(rad) * dist, dv = v - MathF.Sin(rad) * dist;
            float ds = MathF.Sqrt(du * du + dv * dv);
            if (ds < s) light = MathHelper.Lerp(light, 0.72f, Coverage(s - ds) * 0.8f);
        }
        float rim = Coverage(BallRadius - 0.03f - r);
        return Grey(MathHelper.Lerp(0.38f, light, rim), alpha);
    }

    private static Color Core(float u, float v)
    {
        float best = 0f;
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3f + 0.4f;
            float du = u - MathF.Cos(a) * 0.16f, dv = v - MathF.Sin(a) * 0.16f;
            float d = MathF.Sqrt(du * du + dv * dv);
            best = MathF.Max(best, MathF.Exp(-MathF.Pow(d / 0.06f, 2f)));
        }
        return Grey(1f, 0.22f * best);
    }

    private static Color Shine(float u, float v)
    {
        // A soft oval highlight at the upper left and a small spark beside it.
        float du = (u + 0.24f) / 0.15f, dv = (v - 0.3f) / 0.085f;
        float c = MathF.Cos(0.6f), s = MathF.Sin(0.6f);
        float ru = du * c - dv * s, rv = du * s + dv * c;
        float oval = MathF.Exp(-(ru * ru + rv * rv) * 1.6f);
        float spark = MathF.Exp(-((u + 0.38f) * (u + 0.38f) + (v - 0.12f) * (v - 0.12f)) / 0.0012f);
        return Grey(1f, 0.55f * oval + 0.5f * spark);
    }

    private static readonly float[] Sides = { -1f, 1f };

    private static Color Eyes(float u, float v)
    {
        foreach (float side in Sides)
        {
            float cx = side * 0.17f, cy = 0.28f;
            float du = (u - cx) / 0.095f, dv = (v - cy) / 0.115f;
            float e = MathF.Sqrt(du * du + dv * dv);
            if (e > 1.3f) continue;
            float edge = (1.3f - e) * 0.1f;
            float alpha = Coverage(edge);
            if (e > 1f) return new Color(30, 20, 45, (int)(230 * alpha));
            float pu = u - cx - side * 0.012f, pv = v - cy + 0.02f;
            float pupil = MathF.Sqrt(pu * pu + pv * pv);
            if (pupil < 0.052f)
            {
                float gu = pu + 0.018f, gv = pv - 0.02f;
                if (gu * gu + gv * gv < 0.00025f) return new Color(255, 255, 255, 255);
                return new Color(26, 18, 40, 255);
            }
            return new Color(255, 255, 255, 255);
        }
        return Color.Transparent;
    }

    private static Color Flash(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        return Grey(1f, 0.6f * Coverage(BallRadius - r));
    }
}
