using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>
/// The pictures of the player's side of a battle: the main-gun bolts in their four looks, the other main-gun
/// kinds, the muzzle flash frames, the shield bubble and the streaks of the trails. Each is drawn once, on first use.
/// </summary>
public static class PlayerSprites
{
    /// <summary>Frames of the muzzle flash loop.</summary>
    public const int MuzzleFrameCount = 4;

    private static readonly SpriteCache Cache = new();

    public static readonly Color BoltCyan = new(90, 225, 255);
    public static readonly Color BoltOrange = new(255, 120, 40);
    public static readonly Color BoltGold = new(255, 206, 60);
    public static readonly Color BoltCrimson = new(255, 70, 90);
    public static readonly Color ShieldColor = new(110, 230, 255);

    /// <summary>The plain main-gun bolt: a white-hot core in a cyan glow, 0.36 units wide.</summary>
    public static Sprite BoltNormal => Cache.Get("bullet_main_normal", () => Bolt("bullet_main_normal", BoltCyan, BoltCyan, 0.34f));

    /// <summary>The bolt while the enhanced-bullet item runs: hotter and fatter, orange.</summary>
    public static Sprite BoltEnhanced => Cache.Get("bullet_main_enhanced", () => Bolt("bullet_main_enhanced", BoltOrange, new Color(255, 210, 90), 0.5f));

    /// <summary>The bolt while the coin-bullet item runs: gold.</summary>
    public static Sprite BoltCoin => Cache.Get("bullet_main_coin", () => Bolt("bullet_main_coin", BoltGold, new Color(255, 250, 190), 0.4f));

    /// <summary>Coin bullets that are also enhanced: gold with a crimson rim.</summary>
    public static Sprite BoltEnhancedCoin => Cache.Get("bullet_main_coin_enhanced", () => Bolt("bullet_main_coin_enhanced", BoltCrimson, BoltGold, 0.52f));

    /// <summary>A round orange pellet.</summary>
    public static Sprite Pellet => Cache.Get("bullet_shotgun", () => Orb("bullet_shotgun", 40, new Color(255, 160, 60), 0.55f, 0f));

    /// <summary>A green bolt for the rocking kind.</summary>
    public static Sprite CurveBolt => Cache.Get("bullet_curve", () => Bolt("bullet_curve", new Color(120, 255, 120), new Color(220, 255, 200), 0.38f));

    /// <summary>A violet diamond for the bouncing kind.</summary>
    public static Sprite ReboundGem => Cache.Get("bullet_rebound", () => Make("bullet_rebound", 40, 64, (u, v) =>
    {
        float d = MathF.Abs(u) + MathF.Abs(v) * 0.62f;
        float body = Smooth((0.62f - d) * 8f);
        float glow = Smooth(1f - d) * 0.5f;
        float core = Smooth((0.3f - d) * 8f);
        return Glow(new Color(190, 110, 255), Color.White, body, glow, core);
    }));

    /// <summary>A blue ring with a bright centre for the piercing kind; it is drawn small and swells in flight.</summary>
    public static Sprite PierceOrb => Cache.Get("bullet_through", () => Orb("bullet_through", 96, new Color(120, 170, 255), 0.45f, 0.8f));

    /// <summary>The muzzle flash, frame 0 to <see cref="MuzzleFrameCount"/> − 1: a hot star that flickers open.</summary>
    public static Sprite Muzzle(int frame)
    {
        frame = Math.Clamp(frame, 0, MuzzleFrameCount - 1);
        string name = "plane_muzzle_" + frame;
        return Cache.Get(name, () => MuzzleFrame(name, frame));
    }

    /// <summary>The shield bubble, 2.56 units across: a clear centre, a hex shimmer and a bright rim.</summary>
    public static Sprite Shield => Cache.Get("plane_shield", () => Make("plane_shield", 256, 256, ShieldPixel));

    /// <summary>A thin vertical streak, white, on a square picture (particles draw square), for speed lines.</summary>
    public static Sprite Streak => Cache.Get("plane_streak", () => Make("plane_streak", 128, 128, (u, v) =>
    {
        float a = Smooth(1f - MathF.Abs(u) / 0.04f) * Smooth(1f - MathF.Abs(v));
        return new Color(255, 255, 255, (int)(a * 255f));
    }));

    private static Sprite Bolt(string name, Color edge, Color core, float width)
    {
        const int w = 36, h = 84;
        return Make(name, w, h, (u, v) =>
        {
            // A capsule with a pointed nose (up) and a fading tail.
            float taper = v > 0.55f ? 1f - (v - 0.55f) / 0.45f * 0.55f : 1f;
            float half = width * MathF.Max(taper, 0.05f);
            float across = MathF.Abs(u) / MathF.Max(half, 1e-3f);
            float along = v < -0.2f ? (-0.2f - v) / 0.8f : 0f;
            float body = Smooth((1f - across) * 3f) * Smooth((1f - along) * 2.5f) * Smooth((1f - v) * 6f);
            float glow = Smooth(1f - MathF.Abs(u) / 0.95f) * Smooth(1f - MathF.Abs(v + 0.05f)) * 0.45f;
            float hot = Smooth((0.45f - across) * 3f) * Smooth((0.6f - along) * 3f) * Smooth((0.92f - v) * 8f);
            return Glow(edge, core, body, glow, hot);
        });
    }

    private static Sprite Orb(string name, int size, Color color, float radius, float ring)
    {
        return Make(name, size, size, (u, v) =>
        {
            float r = MathF.Sqrt(u * u + v * v);
            float body = Smooth((radius - r) * 10f);
            float glow = Smooth(1f - r) * 0.55f;
            float core = Smooth((radius * 0.5f - r) * 10f);
            if (ring > 0f) body = MathF.Max(body * 0.35f, Smooth(1f - MathF.Abs(r - ring) / 0.09f));
            return Glow(color, Color.White, body, glow, core);
        });
    }

    private static Sprite MuzzleFrame(string name, int frame)
    {
        float open = 0.55f + 0.15f * frame;
        float twist = frame * 0.35f;
        return Make(name, 96, 96, (u, v) =>
        {
            float r = MathF.Sqrt(u * u + v * v);
            float angle = MathF.Atan2(v, u) + twist;
            float star = MathF.Pow(MathF.Abs(MathF.Cos(angle * 3f)), 6f) * Smooth(1f - r / open);
            // The flash leans forward, up the screen.
            float flame = Smooth(1f - MathF.Abs(u) / (0.22f + 0.05f * frame)) * Smooth(1f - MathF.Abs(v - 0.25f) / (0.5f + 0.08f * frame));
            float core = Smooth(1f - r / 0.28f);
            float a = Math.Clamp(star * 0.8f + flame * 0.8f + core, 0f, 1f);
            var c = Color.Lerp(new Color(255, 170, 60), new Color(255, 250, 225), Math.Clamp(core + flame * 0.5f, 0f, 1f));
            return new Color(c.R, c.G, c.B, (int)(a * 255f));
        });
    }

    private static Color ShieldPixel(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 1f) return Color.Transparent;
        float rim = Smooth(1f - MathF.Abs(r - 0.93f) / 0.07f);
        float fresnel = MathF.Pow(r, 4f) * 0.55f;
        float hex = HexEdge(u * 7f, v * 7f) * Smooth((r - 0.35f) * 2f) * 0.35f;
        float sheen = Smooth(1f - MathF.Sqrt((u + 0.38f) * (u + 0.38f) + (v - 0.42f) * (v - 0.42f)) / 0.28f) * 0.5f;
        float a = Math.Clamp(0.1f + fresnel + hex + rim + sheen, 0f, 1f) * Smooth((1f - r) * 40f);
        var c = Color.Lerp(ShieldColor, Color.White, Math.Clamp(rim * 0.6f + sheen, 0f, 1f));
        return new Color(c.R, c.G, c.B, (int)(a * 255f));
    }

    // Near 1 on the edges of a hexagonal grid, 0 inside the cells.
    private static float HexEdge(float x, float y)
    {
        const float s = 1.7320508f;
        float qx = x, qy = y;
        float ax = Repeat(qx, s), ay = Repeat(qy, 3f);
        float bx = Repeat(qx + s * 0.5f, s), by = Repeat(qy + 1.5f, 3f);
        float da = HexDistance(ax - s * 0.5f, ay - 1.5f), db = HexDistance(bx - s * 0.5f, by - 1.5f);
        float d = MathF.Min(da, db);
        return Smooth((d - 0.8f) / 0.12f);
    }

    private static float HexDistance(float x, float y)
    {
        x = MathF.Abs(x);
        y = MathF.Abs(y);
        return MathF.Max(x * 0.8660254f + y * 0.5f, y);
    }

    private static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    private static Color Glow(Color edge, Color core, float body, float glow, float hot)
    {
        float a = Math.Clamp(MathF.Max(body, glow), 0f, 1f);
        if (a <= 0f) return Color.Transparent;
        var c = Color.Lerp(edge, core, Math.Clamp(hot, 0f, 1f));
        if (body < glow) c = edge;
        return new Color(c.R, c.G, c.B, (int)(a * 255f));
    }

    private static Sprite Make(string name, int width, int height, Func<float, float, Color> pixel)
    {
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // -1 .. 1 across the picture, y up.
                float u = (x + 0.5f) / width * 2f - 1f, v = 1f - (y + 0.5f) / height * 2f;
                pixels[y * width + x] = pixel(u, v);
            }
        }
        return ShapeArt.ToSprite(name, width, height, pixels);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
