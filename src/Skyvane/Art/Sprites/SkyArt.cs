using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>Sky backdrops: a vertical gradient from deep night blue at the top to a light horizon, and soft clouds.</summary>
public static class SkyArt
{
    private static readonly SpriteCache Cache = new();

    /// <summary>A tall gradient, stretched over the screen (it has no detail, so a small picture is enough).</summary>
    public static Sprite Gradient => Cache.Get("sky_gradient", () => ShapeArt.ToSprite("sky_gradient", 8, 256, GradientPixels(8, 256)));

    public static Sprite Cloud => Cache.Get("sky_cloud", () => ShapeArt.ToSprite("sky_cloud", 256, 128, CloudPixels(256, 128)));

    private static Color[] GradientPixels(int width, int height)
    {
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            float t = y / (float)(height - 1);
            var c = t < 0.55f
                ? Color.Lerp(Palette.SkyDeep, Palette.SkyMid, t / 0.55f)
                : Color.Lerp(Palette.SkyMid, Palette.SkyLight, (t - 0.55f) / 0.45f);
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
