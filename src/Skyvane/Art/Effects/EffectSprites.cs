using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Effects;

/// <summary>
/// The pictures of the effects, drawn once on first use: white shapes with soft alpha that the effects tint (glow,
/// ring, flare, rays, shard, bolt), and the coloured frames of the virus bursts.
/// </summary>
public static class EffectSprites
{
    private const int Size = 128;

    private static readonly Lazy<Sprite> GlowSprite = new(() => Make("eff_glow", (x, y) => Smooth(1f - Radius(x, y)) * Smooth(1f - Radius(x, y))));
    private static readonly Lazy<Sprite> RingSprite = new(() => Make("eff_ring", (x, y) => Band(Radius(x, y), 0.8f, 0.12f)));
    private static readonly Lazy<Sprite> FlareSprite = new(() => Make("eff_flare", FlareAlpha));
    private static readonly Lazy<Sprite> RaysSprite = new(() => Make("eff_rays", RaysAlpha));
    private static readonly Lazy<Sprite> ShardSprite = new(() => Make("eff_shard", ShardAlpha, 32));
    private static readonly Lazy<Sprite> CurtainSprite = new(MakeCurtain);
    private static readonly Lazy<Sprite[]> BoltSprites = new(() => new[] { Bolt(1), Bolt(2), Bolt(3) });
    private static readonly Lazy<Sprite[][]> BurstFrames = new(MakeBursts);

    /// <summary>Frames of each virus burst.</summary>
    public const int BurstFrameCount = 8;

    /// <summary>The colours of the four virus bursts (and of their chips).</summary>
    public static readonly Color[] BurstColors =
    {
        new(196, 60, 255), new(36, 255, 30), new(30, 201, 255), new(215, 255, 30),
    };

    /// <summary>A soft round glow, 1.28 units across.</summary>
    public static Sprite Glow => GlowSprite.Value;

    /// <summary>A thin soft ring.</summary>
    public static Sprite Ring => RingSprite.Value;

    /// <summary>A four-pointed sparkle with a bright core.</summary>
    public static Sprite Flare => FlareSprite.Value;

    /// <summary>A round flash with twelve rays.</summary>
    public static Sprite Rays => RaysSprite.Value;

    /// <summary>A wall of light with its bright edge at the top, fading down to nothing; pivot at its foot, drawn stretched.</summary>
    public static Sprite Curtain => CurtainSprite.Value;

    /// <summary>A small angular fragment.</summary>
    public static Sprite Shard => ShardSprite.Value;

    /// <summary>Three jagged lightning bolts, 1.28 units long, running up from the centre.</summary>
    public static IReadOnlyList<Sprite> Bolts => BoltSprites.Value;

    /// <summary>The frames of burst style 0 to 3 (each in its colour of <see cref="BurstColors"/>).</summary>
    public static IReadOnlyList<Sprite> Burst(int style) => BurstFrames.Value[Math.Clamp(style, 0, 3)];

    private static Sprite MakeCurtain()
    {
        const int w = 16, h = 128;
        var pixels = new Color[w * h];
        for (int y = 0; y < h; y++)
        {
            // Row 0 is the top: a bright front, then a long soft fade.
            float v = y / (float)(h - 1);
            float a = MathF.Max(Smooth(1f - v / 0.06f), 0.35f * Smooth(1f - v));
            for (int x = 0; x < w; x++) pixels[y * w + x] = new Color(255, 255, 255, (int)(a * 255f));
        }
        return new Sprite("eff_impact_curtain", new Texture("eff_impact_curtain", w, h, pixels), pivot: new Vector2(0.5f, 0f));
    }

    private static Sprite Make(string name, Func<float, float, float> alpha, int size = Size)
    {
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // -1 .. 1 across the picture, y up.
                float u = (x + 0.5f) / size * 2f - 1f, v = 1f - (y + 0.5f) / size * 2f;
                float a = Math.Clamp(alpha(u, v), 0f, 1f);
                pixels[y * size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(a * 255f));
            }
        }
        return new Sprite(name, new Texture(name, size, size, pixels));
    }

    private static float Radius(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>1 on a circle of radius <paramref name="r0"/>, falling to 0 over <paramref name="width"/> either side.</summary>
    private static float Band(float r, float r0, float width) => Smooth(1f - MathF.Abs(r - r0) / width);

    private static float FlareAlpha(float x, float y)
    {
        float r = Radius(x, y);
        float core = Smooth(1f - r / 0.35f);
        float arms = Smooth(1f - MathF.Abs(x) / 0.06f) * Smooth(1f - MathF.Abs(y)) + Smooth(1f - MathF.Abs(y) / 0.06f) * Smooth(1f - MathF.Abs(x));
        return core + arms * 0.9f + Smooth(1f - r) * 0.25f;
    }

    private static float RaysAlpha(float x, float y)
    {
        float r = Radius(x, y);
        float angle = MathF.Atan2(y, x);
        float ray = MathF.Pow(MathF.Abs(MathF.Cos(angle * 6f)), 12f) * Smooth(1f - r);
        return Smooth(1f - r / 0.4f) + ray * 0.8f;
    }

    private static float ShardAlpha(float x, float y)
    {
        // A lopsided diamond.
        float d = MathF.Abs(x) / 0.9f + MathF.Abs(y + 0.15f * x) / 0.55f;
        return Smooth((1f - d) * 4f);
    }

    private static Sprite Bolt(int seed)
    {
        const int w = 48, h = 128;
        var points = new Vector2[9];
        uint state = (uint)seed * 2654435761u;
        for (int i = 0; i < points.Length; i++)
        {
            state = state * 1664525u + 1013904223u;
            float jitter = i == 0 ? 0f : ((state >> 8) / 16777216f - 0.5f) * 22f;
            points[i] = new Vector2(w * 0.5f + jitter, h - 1 - i * (h - 2) / (points.Length - 1f));
        }
        var pixels = new Color[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float d = float.MaxValue;
                var p = new Vector2(x + 0.5f, y + 0.5f);
                for (int i = 0; i + 1 < points.Length; i++) d = MathF.Min(d, SegmentDistance(p, points[i], points[i + 1]));
                float a = Smooth(1f - d / 2.2f) + Smooth(1f - d / 7f) * 0.35f;
                pixels[y * w + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(Math.Clamp(a, 0f, 1f) * 255f));
            }
        }
        string name = "eff_bolt_" + seed;
        // Pivot at the bottom middle, so a bolt turned about its object strikes outward from the hit.
        return new Sprite(name, new Texture(name, w, h, pixels), pivot: new Vector2(0.5f, 0f));
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static Sprite[][] MakeBursts()
    {
        var styles = new Sprite[4][];
        for (int s = 0; s < 4; s++)
        {
            styles[s] = new Sprite[BurstFrameCount];
            for (int f = 0; f < BurstFrameCount; f++) styles[s][f] = BurstFrame(s, f);
        }
        return styles;
    }

    /// <summary>
    /// One frame of a virus burst: a flash that gives way to an expanding ring (style 0), rays (1), flying droplets
    /// (2) or a lumpy cloud (3), fading as it grows.
    /// </summary>
    private static Sprite BurstFrame(int style, int frame)
    {
        const int size = 160;
        float t = (frame + 0.5f) / BurstFrameCount;
        var color = BurstColors[style];
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = 1f - (y + 0.5f) / size * 2f;
                float r = Radius(u, v), angle = MathF.Atan2(v, u);
                float flash = Smooth(1f - r / (0.25f + 0.5f * t)) * MathF.Max(0f, 1f - t * 2.2f);
                float shape = style switch
                {
                    0 => Band(r, 0.2f + 0.7f * t, 0.08f + 0.1f * t),
                    1 => MathF.Pow(MathF.Abs(MathF.Cos(angle * 4f + 0.4f)), 8f) * Band(r, 0.15f + 0.6f * t, 0.12f + 0.15f * t),
                    2 => Droplets(u, v, t),
                    _ => Smooth(1f - r / (0.3f + 0.6f * t) + 0.18f * MathF.Sin(angle * 5f + 1.3f) * MathF.Sin(angle * 3f)) * (1f - Smooth(1f - r / (0.15f + 0.75f * t))),
                };
                float fade = 1f - t * t;
                float a = Math.Clamp(flash + shape * fade, 0f, 1f);
                if (a <= 0f) continue;
                // The flash is white-hot; the shape carries the burst's colour.
                var c = Color.Lerp(color, Color.White, Math.Clamp(flash * 1.5f, 0f, 1f));
                pixels[y * size + x] = new Color(c.R, c.G, c.B, (byte)(a * 255f));
            }
        }
        string name = $"eff_venom_bomb_{style}_{frame}";
        return new Sprite(name, new Texture(name, size, size, pixels));
    }

    private static float Droplets(float u, float v, float t)
    {
        float best = 0f;
        for (int i = 0; i < 7; i++)
        {
            float angle = i * MathF.Tau / 7f + 0.3f;
            float dist = 0.15f + 0.65f * t * (0.8f + 0.2f * (i % 3));
            float cx = MathF.Cos(angle) * dist, cy = MathF.Sin(angle) * dist;
            float radius = 0.13f * (1f - 0.6f * t);
            float d = Radius(u - cx, v - cy);
            best = MathF.Max(best, Smooth((radius - d) / 0.04f + 0.5f));
        }
        return best;
    }
}
