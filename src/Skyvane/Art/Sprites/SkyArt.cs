using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>Sky backdrops: a vertical gradient from deep night blue at the top to a light horizon, and soft clouds.</summary>
public static class SkyArt
{
    private static readonly SpriteCache Cache = new();

    /// <summary>A tall gradient, stretched over the screen (it has no detail, so a small picture is enough).</summary>
    public static Sprite Gradient => Cache.Get("sky_gradient", () => ShapeArt.ToSprite("sky_gradient", 8, 256, GradientPixels(8, 256)));

    /// <summary>The board's daytime sky (scene row 0): bright blue to a pale horizon.</summary>
    public static Sprite Day => Cache.Get("scene_place_rec_1", () => ShapeArt.ToSprite("scene_place_rec_1", 8, 256,
        GradientPixels(8, 256, new Color(40, 110, 200), new Color(92, 170, 240), new Color(190, 226, 250))));

    /// <summary>The board's night sky (scene row 1): deep navy to a violet horizon.</summary>
    public static Sprite Night => Cache.Get("scene_place_rec_2", () => ShapeArt.ToSprite("scene_place_rec_2", 8, 256,
        GradientPixels(8, 256, new Color(6, 10, 28), new Color(20, 30, 70), new Color(70, 60, 120))));

    /// <summary>A dusk sky (scene row 2).</summary>
    public static Sprite Dusk => Cache.Get("scene_place_rec_3", () => ShapeArt.ToSprite("scene_place_rec_3", 8, 256,
        GradientPixels(8, 256, new Color(40, 36, 90), new Color(150, 80, 120), new Color(250, 170, 110))));

    /// <summary>A small soft star for the night sky.</summary>
    public static Sprite Star => Cache.Get("sky_star", () => ShapeArt.ToSprite("sky_star", 32, 32, ShapeArt.Disc(32, Color.White, 0f)));

    public static Sprite Cloud => Cache.Get("sky_cloud", () => ShapeArt.ToSprite("sky_cloud", 256, 128, CloudPixels(256, 128)));

    private static Color[] GradientPixels(int width, int height) =>
        GradientPixels(width, height, Palette.SkyDeep, Palette.SkyMid, Palette.SkyLight);

    // Top, middle and horizon colours; y grows downwards in the picture.
    private static Color[] GradientPixels(int width, int height, Color top, Color mid, Color low)
    {
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            float t = y / (float)(height - 1);
            var c = t < 0.55f
                ? Color.Lerp(top, mid, t / 0.55f)
                : Color.Lerp(mid, low, (t - 0.55f) / 0.45f);
            for (int x = 0; x < width; x++) pixels[y * width + x] = c;
        }
        return pixels;
    }

    // Three overlapping puffs on a rounded base, with soft edges; coordinates in widths of the picture.
    private static Color[] CloudPixels(int width, int height)
    {
        var pixels = new Color[width * height];
        float aspect = height / (float)width;
        Span<Vector3> puffs = stackalloc Vector3[]
        {
            new(0.32f, 0.30f, 0.15f), new(0.52f, 0.24f, 0.19f), new(0.72f, 0.31f, 0.13f),
        };
        const float Soft = 0.012f;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float px = (x + 0.5f) / width, py = (y + 0.5f) / width;
                // The base: a capsule from x 0.18 to 0.82 at 0.36 of the picture's height from the top, radius 0.1.
                float bx = Math.Clamp(px, 0.18f, 0.82f);
                float baseDist = MathF.Sqrt((px - bx) * (px - bx) + (py - 0.36f) * (py - 0.36f)) - 0.1f;
                float d = baseDist;
                foreach (var p in puffs)
                    d = MathF.Min(d, MathF.Sqrt((px - p.X) * (px - p.X) + (py - p.Y) * (py - p.Y)) - p.Z);
                float a = Math.Clamp(0.5f - d / Soft, 0f, 1f);
                if (a <= 0f || py > aspect) continue;
                // A touch of blue on the underside.
                float shade = Math.Clamp((py - 0.30f) / 0.16f, 0f, 1f);
                var c = Color.Lerp(Color.White, new Color(200, 214, 240), shade);
                pixels[y * width + x] = new Color(c.R, c.G, c.B, (byte)(220 * a));
            }
        }
        return pixels;
    }
}
