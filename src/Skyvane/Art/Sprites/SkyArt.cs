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

    // Three overlapping puffs on a flat base, with soft edges.
    private static Color[] CloudPixels(int width, int height)
    {
        var pixels = new Color[width * height];
        Span<Vector3> puffs = stackalloc Vector3[]
        {
            new(0.30f, 0.58f, 0.26f), new(0.52f, 0.45f, 0.32f), new(0.74f, 0.60f, 0.22f),
        };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float px = (x + 0.5f) / width, py = (y + 0.5f) / height * (height / (float)width);
                float best = 0f;
                foreach (var p in puffs)
                {
                    float cy = p.Y * (height / (float)width);
                    float d = MathF.Sqrt((px - p.X) * (px - p.X) + (py - cy) * (py - cy));
                    best = MathF.Max(best, Math.Clamp((p.Z * 0.5f - d) / 0.03f, 0f, 1f));
                }
                if (py > 0.70f * (height / (float)width)) best = 0f;
                if (best <= 0f) continue;
                pixels[y * width + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(200 * best));
            }
        }
        return pixels;
    }
}
