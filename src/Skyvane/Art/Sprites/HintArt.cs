/*
 * Paints two pictures pixel by pixel and keeps each as a sprite after the first read of its
 * property. The painters walk their rows and work out a signed distance in pixels, negative inside
 * the shape, from Capsule and Box or from a circle formula. That distance decides where colour
 * goes and how the edge fades, and ShapeArt turns the finished array into a sprite.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>The idle hint's pictures: a pointing hand and a tap ring. Made once.</summary>
public static class HintArt
{
    private static Sprite? _hand;
    private static Sprite? _ring;

    public static Sprite Hand => _hand ??= ShapeArt.ToSprite("hint_hand", 128, 160, HandPicture(128, 160));

    public static Sprite Ring => _ring ??= ShapeArt.ToSprite("hint_ring", 128, 128, RingPicture(128));

    // A white glove pointing up: a palm, a raised index finger and three folded fingers, with a dark outline.
    private static Color[] HandPicture(int w, int h)
    {
        var pixels = new Color[w * h];
        var skin = new Color(255, 244, 226);
        var outline = Palette.IconOutline;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // y grows downwards in the picture.
                float d = MathF.Min(Capsule(x, y, 46, 14, 46, 92, 15f), Box(x, y, 30, 80, 108, 150, 18f));
                d = MathF.Min(d, Capsule(x, y, 72, 82, 72, 100, 13f));
                d = MathF.Min(d, Capsule(x, y, 94, 88, 94, 104, 12f));
                if (d > 1f) continue;
                // The outermost 6 pixels inside the edge take the outline colour. The alpha fades
                // over one pixel outside it, so d = 0.25 gives 0.75.
                var c = d > -6f ? outline : skin;
                float a = Math.Clamp(1f - d, 0f, 1f);
                pixels[y * w + x] = new Color(c.R, c.G, c.B, (byte)(255 * a));
            }
        }
        return pixels;
    }

    private static Color[] RingPicture(int size)
    {
        var pixels = new Color[size * size];
        // At size 128 the radius is 56 and the band reaches 5 either way, so it spans 51 to 61 and
        // stays clear of the picture's edge at 64.
        float c = size * 0.5f, r = size * 0.5f - 8f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Abs(MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) - r) - 5f;
                if (d > 1f) continue;
                pixels[y * size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(255 * Math.Clamp(1f - d, 0f, 1f)));
            }
        }
        return pixels;
    }

    private static float Capsule(float px, float py, float ax, float ay, float bx, float by, float r)
    {
        float pax = px - ax, pay = py - ay, bax = bx - ax, bay = by - ay;
        // The clamp holds the nearest point on the stroke, which rounds its ends; a and b must
        // differ, or this divides by zero.
        float t = Math.Clamp((pax * bax + pay * bay) / (bax * bax + bay * bay), 0f, 1f);
        float dx = pax - bax * t, dy = pay - bay * t;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }

    private static float Box(float px, float py, float x0, float y0, float x1, float y1, float r)
    {
        float cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f;
        // Taking r off the half sizes here and off the result below keeps the rounded box within
        // its given corners.
        float qx = MathF.Abs(px - cx) - ((x1 - x0) * 0.5f - r), qy = MathF.Abs(py - cy) - ((y1 - y0) * 0.5f - r);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}
