using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>Pixel generators for the basic shapes every other piece of art is made of.</summary>
public static class ShapeArt
{
    /// <summary>A filled disc with a soft one-pixel edge and a light top-left highlight.</summary>
    public static Color[] Disc(int size, Color fill, float highlight = 0.25f)
    {
        var pixels = new Color[size * size];
        float r = size * 0.5f - 1f;
        float cx = size * 0.5f, cy = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(r - d + 0.5f, 0f, 1f);
                if (a <= 0f) continue;
                float light = Math.Clamp(1f - MathF.Sqrt((dx + r * 0.35f) * (dx + r * 0.35f) + (dy + r * 0.35f) * (dy + r * 0.35f)) / r, 0f, 1f);
                var c = Color.Lerp(fill, Color.White, light * highlight);
                pixels[y * size + x] = new Color(c.R, c.G, c.B, (byte)(fill.A * a));
            }
        }
        return pixels;
    }

    /// <summary>A rectangle with rounded corners, optionally with a darker border of the given width.</summary>
    public static Color[] RoundedRect(int width, int height, int radius, Color fill, Color? border = null, int borderWidth = 0)
    {
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float d = RoundedDistance(x + 0.5f, y + 0.5f, width, height, radius);
                float a = Math.Clamp(0.5f - d, 0f, 1f);
                if (a <= 0f) continue;
                var c = fill;
                if (border is { } b && d > -borderWidth) c = b;
                pixels[y * width + x] = new Color(c.R, c.G, c.B, (byte)(c.A * a));
            }
        }
        return pixels;
    }

    /// <summary>Signed distance to the edge of a rounded rectangle (negative inside).</summary>
    public static float RoundedDistance(float x, float y, int width, int height, int radius)
    {
        float hx = width * 0.5f, hy = height * 0.5f;
        float px = MathF.Abs(x - hx) - (hx - radius);
        float py = MathF.Abs(y - hy) - (hy - radius);
        float ox = MathF.Max(px, 0f), oy = MathF.Max(py, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(px, py), 0f) - radius;
    }

    public static Sprite ToSprite(string name, int width, int height, Color[] pixels, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        return new Sprite(name, new Texture(name, width, height, pixels), pixelsPerUnit: pixelsPerUnit);
    }
}
