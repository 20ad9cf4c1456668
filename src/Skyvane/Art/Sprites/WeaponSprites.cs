using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>
/// The pictures of the virus mode's side weapons, their bullets and blasts, and the wingman. Each weapon has its own
/// colour and outline, so a player tells them apart at a glance: a green cradle with its ball, a red-orange cannon,
/// a cyan lens emitter, a grey pod carrying a rocket and a violet coil. Each is drawn once, on first use.
/// </summary>
public static class WeaponSprites
{
    /// <summary>Frames of the thunder net.</summary>
    public const int NetFrameCount = 6;

    private static readonly SpriteCache Cache = new();

    public static readonly Color Green = new(90, 240, 80);
    public static readonly Color Fire = new(255, 110, 40);
    public static readonly Color Laser = new(80, 230, 255);
    public static readonly Color Rocket = new(235, 238, 245);
    public static readonly Color Thunder = new(185, 110, 255);

    /// <summary>The holder of weapon <paramref name="id"/> (0 to 4), 0.96 x 1.6 units, nose up.</summary>
    public static Sprite Body(int id)
    {
        id = Math.Clamp(id, 0, 4);
        string name = "weapon_body_" + (id + 1);
        return Cache.Get(name, () => Make(name, 96, 160, BodyPixel(id)));
    }

    /// <summary>
    /// The weapon screens' icon of weapon <paramref name="number"/> (1 to 5): "fupao_" + number, or its grey
    /// "fupao_hui_" + number for a weapon still locked.
    /// </summary>
    public static Sprite Icon(int number, bool grey)
    {
        int id = Math.Clamp(number - 1, 0, 4);
        string name = (grey ? "fupao_hui_" : "fupao_") + (id + 1);
        var pixel = BodyPixel(id);
        if (!grey) return Cache.Get(name, () => Make(name, 96, 160, pixel));
        return Cache.Get(name, () => Make(name, 96, 160, (u, v) =>
        {
            var c = pixel(u, v);
            int l = (c.R * 30 + c.G * 59 + c.B * 11) / 100;
            l = 60 + l * 2 / 3;
            return new Color(l, l, l, (int)c.A);
        }));
    }

    private static Func<float, float, Color> BodyPixel(int id) => id switch
    {
        0 => GreenCradle,
        1 => FireCannon,
        2 => LaserEmitter,
        3 => RocketPod,
        _ => ThunderBase,
    };

    /// <summary>A bright green ball with a darker rim, 0.72 units across.</summary>
    public static Sprite GreenBall => Cache.Get("bullet_weapon1", () => Make("bullet_weapon1", 72, 72, (u, v) =>
    {
        float r = Radius(u, v);
        float body = Smooth((0.78f - r) * 12f);
        float glow = Smooth(1f - r) * 0.45f;
        float spot = Smooth(1f - Radius(u + 0.28f, v - 0.3f) / 0.25f);
        // Three darker stripes, so the ball's spin shows.
        float stripe = Smooth(1f - MathF.Abs(MathF.Sin(MathF.Atan2(v, u) * 3f)) * 4f) * Smooth((r - 0.25f) * 6f) * 0.45f;
        var c = Color.Lerp(new Color(40, 170, 40), new Color(170, 255, 140), Smooth(1f - r / 0.8f));
        c = Color.Lerp(c, new Color(20, 110, 30), stripe);
        c = Color.Lerp(c, Color.White, spot);
        return Paint(c, new Color(120, 255, 100), body, glow);
    }));

    /// <summary>A fireball heading up with a flame tail, 0.56 x 0.96 units.</summary>
    public static Sprite FireBall => Cache.Get("bullet_weapon2", () => Make("bullet_weapon2", 56, 96, (u, v) =>
    {
        // The head sits high in the picture, the tail licks down.
        float head = Radius(u / 0.9f, (v - 0.38f) / 0.52f);
        float tailWidth = MathF.Max(0.05f, (v + 1f) * 0.5f) * 0.8f;
        float tail = v < 0.4f ? MathF.Abs(u) / tailWidth + (0.4f - v) * 0.45f : 2f;
        float shape = MathF.Min(head, tail);
        float body = Smooth((1f - shape) * 4f);
        float core = Smooth((0.55f - head) * 4f);
        var c = Color.Lerp(new Color(210, 40, 20), new Color(255, 170, 50), body);
        c = Color.Lerp(c, new Color(255, 250, 210), core);
        return Paint(c, new Color(255, 90, 30), body, 0f);
    }));

    /// <summary>The beam: a white core in cyan, fading to its sides; stretched to the beam's size, pivot at the bottom.</summary>
    public static Sprite Beam => Cache.Get("bullet_weapon3", () => Make("bullet_weapon3", 64, 16, (u, _) =>
    {
        float across = MathF.Abs(u);
        float body = Smooth((1f - across) * 1.6f);
        float core = Smooth((0.3f - across) * 5f);
        return Paint(Color.Lerp(Laser, Color.White, core), Laser, body, 0f);
    }, new Vector2(0.5f, 0f)));

    /// <summary>A white rocket with a red nose, fins and a flame, nose up, 0.28 x 0.72 units.</summary>
    public static Sprite RocketShape => Cache.Get("bullet_weapon4", () => Make("bullet_weapon4", 28, 72, RocketPixel));

    /// <summary>A violet ball of lightning, 0.8 units across.</summary>
    public static Sprite ThunderBall => Cache.Get("bullet_weapon5", () => Make("bullet_weapon5", 80, 80, (u, v) =>
    {
        float r = Radius(u, v);
        float a = MathF.Atan2(v, u);
        float body = Smooth((0.55f - r) * 10f);
        float glow = Smooth(1f - r) * 0.6f;
        // Crackling arms round the ball.
        float arms = MathF.Pow(MathF.Abs(MathF.Sin(a * 4f + r * 6f)), 18f) * Smooth((0.95f - r) * 5f) * Smooth((r - 0.4f) * 8f);
        float core = Smooth((0.3f - r) * 8f);
        var c = Color.Lerp(new Color(120, 60, 230), new Color(220, 190, 255), Smooth(1f - r / 0.55f));
        c = Color.Lerp(c, Color.White, MathF.Max(core, arms));
        return Paint(c, Thunder, MathF.Max(body, arms), glow);
    }));

    /// <summary>Frame <paramref name="frame"/> of the thunder net: a web of lightning spreading out, 3 units across.</summary>
    public static Sprite Net(int frame)
    {
        frame = Math.Clamp(frame, 0, NetFrameCount - 1);
        string name = "bullet_weapon5_bomb_" + frame;
        return Cache.Get(name, () => Make(name, 192, 192, (u, v) => NetPixel(u, v, frame), size: 3f));
    }

    /// <summary>The muzzle glow of the laser emitter: a soft cyan light, 1.28 units across (shown small).</summary>
    public static Sprite LaserPoint => Cache.Get("weapon_laser_point", () => Make("weapon_laser_point", 128, 128, (u, v) =>
    {
        float r = Radius(u, v);
        float a = Smooth(1f - r);
        float star = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Atan2(v, u) * 2f)), 24f) * Smooth(1f - r) * 0.8f;
        return Paint(Color.Lerp(Laser, Color.White, Smooth(1f - r / 0.4f)), Laser, MathF.Max(a * a, star), 0f);
    }));

    /// <summary>The coil of the thunder weapon: a violet ring with four prongs, turned by its animation.</summary>
    public static Sprite ThunderCoil => Cache.Get("weapon_thunder_coil", () => Make("weapon_thunder_coil", 96, 96, (u, v) =>
    {
        float r = Radius(u, v);
        float a = MathF.Atan2(v, u);
        float ring = Smooth(1f - MathF.Abs(r - 0.62f) / 0.14f);
        float prongs = Smooth(1f - MathF.Abs(MathF.Sin(a * 2f)) * 6f) * Smooth((0.98f - r) * 8f) * Smooth((r - 0.5f) * 8f);
        float core = Smooth((0.3f - r) * 8f);
        float body = MathF.Max(MathF.Max(ring, prongs), core);
        var c = Color.Lerp(new Color(110, 50, 200), new Color(235, 210, 255), MathF.Max(core, prongs * 0.7f));
        return Paint(c, Thunder, body, Smooth(1f - r) * 0.35f);
    }));

    /// <summary>The wingman: a small teal escort plane seen from above, 1.28 units across.</summary>
    public static Sprite Wingman => Cache.Get("player_wingman", () =>
        ShapeArt.ToSprite("player_wingman", 128, 128, PlaneSilhouette.Draw(128, new Color(110, 225, 215), new Color(40, 140, 150), new Color(255, 230, 120))));

    // A dark green cradle with two prongs holding the ball between them.
    private static Color GreenCradle(float u, float v)
    {
        float base0 = RoundBox(u, v + 0.35f, 0.62f, 0.5f, 0.3f);
        float prongL = RoundBox(u + 0.62f, v - 0.25f, 0.2f, 0.45f, 0.18f);
        float prongR = RoundBox(u - 0.62f, v - 0.25f, 0.2f, 0.45f, 0.18f);
        float d = MathF.Min(base0, MathF.Min(prongL, prongR));
        float body = Smooth(-d * 30f);
        if (body <= 0f) return Color.Transparent;
        float light = Smooth(0.5f - u * 0.8f);
        var c = Color.Lerp(new Color(20, 95, 40), new Color(70, 190, 80), light);
        float vent = Smooth(1f - MathF.Abs(v + 0.45f) / 0.05f) * Smooth(1f - MathF.Abs(u) / 0.4f);
        c = Color.Lerp(c, new Color(160, 255, 140), vent);
        return Rim(c, d, new Color(10, 50, 20));
    }

    // A stubby red cannon with an orange-hot muzzle and flame stripes.
    private static Color FireCannon(float u, float v)
    {
        float barrel = RoundBox(u, v - 0.2f, 0.36f, 0.72f, 0.2f);
        float breech = RoundBox(u, v + 0.55f, 0.72f, 0.38f, 0.3f);
        float d = MathF.Min(barrel, breech);
        float body = Smooth(-d * 30f);
        if (body <= 0f) return Color.Transparent;
        var c = Color.Lerp(new Color(130, 25, 20), new Color(230, 70, 40), Smooth(0.5f - u));
        float stripe = Smooth(1f - MathF.Abs(MathF.Sin((v + u * 0.5f) * 9f)) * 3f) * Smooth((v + 0.2f) * 3f) * 0.7f;
        c = Color.Lerp(c, new Color(255, 170, 40), stripe);
        float muzzle = Smooth((v - 0.78f) * 12f);
        c = Color.Lerp(c, new Color(255, 230, 120), muzzle);
        return Rim(c, d, new Color(70, 10, 10));
    }

    // A slim silver-blue emitter with a cyan lens at its tip and glowing side fins.
    private static Color LaserEmitter(float u, float v)
    {
        float stem = RoundBox(u, v, 0.28f, 0.85f, 0.2f);
        float fins = RoundBox(u, v + 0.45f, 0.8f, 0.16f, 0.12f);
        float lens = Radius(u / 0.42f, (v - 0.72f) / 0.26f) - 1f;
        float d = MathF.Min(MathF.Min(stem, fins), lens * 0.3f);
        float body = Smooth(-d * 30f);
        if (body <= 0f) return Color.Transparent;
        var c = Color.Lerp(new Color(60, 80, 120), new Color(170, 195, 230), Smooth(0.5f - u));
        if (lens < 0f) c = Color.Lerp(Laser, Color.White, Smooth(-lens * 2f));
        float line = Smooth(1f - MathF.Abs(u) / 0.06f) * Smooth((0.5f - v) * 4f);
        c = Color.Lerp(c, Laser, line);
        return Rim(c, d, new Color(20, 35, 70));
    }

    // A grey launch pod with yellow hazard bands; the rocket itself is a separate picture on top.
    private static Color RocketPod(float u, float v)
    {
        float pod = RoundBox(u, v + 0.35f, 0.78f, 0.6f, 0.25f);
        float rail = RoundBox(u, v - 0.15f, 0.2f, 0.55f, 0.1f);
        float d = MathF.Min(pod, rail);
        float body = Smooth(-d * 30f);
        if (body <= 0f) return Color.Transparent;
        var c = Color.Lerp(new Color(70, 75, 85), new Color(165, 170, 180), Smooth(0.5f - u));
        float band = v < -0.05f && MathF.Sin((u - v) * 10f) > 0.2f && v > -0.5f ? 1f : 0f;
        c = Color.Lerp(c, new Color(250, 200, 40), band * 0.85f);
        return Rim(c, d, new Color(30, 30, 35));
    }

    // A violet pylon under the coil.
    private static Color ThunderBase(float u, float v)
    {
        float taper = 0.25f + (0.55f - 0.25f) * Math.Clamp((0.2f - v) / 1.2f, 0f, 1f);
        float pylon = v < 0.25f && v > -0.95f ? MathF.Abs(u) - taper : 1f;
        float d = MathF.Min(pylon, RoundBox(u, v + 0.85f, 0.7f, 0.15f, 0.1f));
        float body = Smooth(-d * 30f);
        if (body <= 0f) return Color.Transparent;
        var c = Color.Lerp(new Color(60, 25, 110), new Color(150, 90, 220), Smooth(0.5f - u));
        float zig = Smooth(1f - MathF.Abs(u - 0.12f * MathF.Sin(v * 14f)) / 0.05f) * Smooth((0.2f - v) * 6f);
        c = Color.Lerp(c, new Color(230, 200, 255), zig);
        return Rim(c, d, new Color(30, 10, 60));
    }

    private static Color RocketPixel(float u, float v)
    {
        // Body from v −0.55 to 0.55, nose cone above, fins and a flame below.
        float body = MathF.Abs(u) < 0.5f && v > -0.55f && v < 0.55f ? 1f : 0f;
        float nose = v >= 0.55f && MathF.Abs(u) < 0.5f * (1f - (v - 0.55f) / 0.42f) ? 1f : 0f;
        float fin = v < -0.3f && v > -0.75f && MathF.Abs(u) < 0.5f + (-0.3f - v) * 1.2f ? 1f : 0f;
        float flame = v <= -0.75f && MathF.Abs(u) < 0.4f * (v + 1f) / 0.25f ? 1f : 0f;
        if (nose > 0f) return new Color(230, 50, 50);
        if (body > 0f)
        {
            var c = Color.Lerp(new Color(200, 205, 215), Color.White, Smooth(0.5f - u));
            if (MathF.Abs(v - 0.1f) < 0.07f) c = new Color(230, 50, 50);
            return c;
        }
        if (fin > 0f) return new Color(200, 40, 40);
        if (flame > 0f) return Color.Lerp(new Color(255, 120, 30), new Color(255, 240, 160), (v + 1f) / 0.25f);
        return Color.Transparent;
    }

    private static Color NetPixel(float u, float v, int frame)
    {
        float grow = 0.35f + 0.65f * MathF.Min(1f, (frame + 1) / 3f);
        float fade = frame < 3 ? 1f : 1f - (frame - 2) / (float)(NetFrameCount - 1);
        float r = Radius(u, v) / grow;
        if (r > 1.05f) return Color.Transparent;
        float a = MathF.Atan2(v, u);
        // Spokes and rings of a web, bent a little per frame so the lightning crackles.
        float wobble = 0.08f * MathF.Sin(r * 17f + frame * 2.1f);
        float spokes = Smooth(1f - MathF.Abs(MathF.Sin((a + wobble) * 4f)) * 14f);
        float ringPos = r * 3f + 0.15f * MathF.Sin(a * 6f + frame);
        float rings = Smooth(1f - MathF.Abs(ringPos - MathF.Round(ringPos)) * 12f) * Smooth((r - 0.15f) * 10f);
        float edge = Smooth((1f - r) * 12f);
        float glow = Smooth(1f - r) * 0.35f;
        float lines = MathF.Max(spokes, rings) * edge;
        float alpha = MathF.Max(lines, glow) * fade;
        var c = Color.Lerp(Thunder, Color.White, lines * 0.8f);
        return new Color(c.R, c.G, c.B, (int)(Math.Clamp(alpha, 0f, 1f) * 255f));
    }

    // Signed distance of a rounded box of half size (w, h) with corner radius c; below 0 inside.
    private static float RoundBox(float x, float y, float w, float h, float c)
    {
        float qx = MathF.Abs(x) - w + c, qy = MathF.Abs(y) - h + c;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - c;
    }

    // A dark outline on a shape, fading out at its edge; d is the shape's signed distance.
    private static Color Rim(Color fill, float d, Color outline)
    {
        float alpha = Smooth(-d * 30f);
        var c = Color.Lerp(fill, outline, Smooth((d + 0.07f) * 25f));
        return new Color(c.R, c.G, c.B, (int)(alpha * 255f));
    }

    private static Color Paint(Color body, Color glowColor, float bodyAlpha, float glow)
    {
        float a = Math.Clamp(MathF.Max(bodyAlpha, glow), 0f, 1f);
        if (a <= 0f) return Color.Transparent;
        var c = bodyAlpha >= glow ? body : glowColor;
        return new Color(c.R, c.G, c.B, (int)(a * 255f));
    }

    private static float Radius(float u, float v) => MathF.Sqrt(u * u + v * v);

    private static Sprite Make(string name, int width, int height, Func<float, float, Color> pixel, Vector2? pivot = null, float size = 0f)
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
        float ppu = size > 0f ? width / size : Sprite.DefaultPixelsPerUnit;
        return new Sprite(name, new Texture(name, width, height, pixels), pivot: pivot, pixelsPerUnit: ppu);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
