/*
 * Paints the merge board's pictures pixel by pixel. Each sprite property asks the shared cache by
 * name and hands it a builder, which fills a colour array row by row and passes it to
 * ShapeArt.ToSprite. The width and height given there must match the array's, since a pixel sits
 * at y * width + x. BoardTemplates places these sprites and sizes the pad's click box from
 * PadWidth and PadHeight.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Board;

/// <summary>The merge board's pictures: the hangar deck, the landing pads, the padlock, the level badge and the ring.</summary>
public static class BoardSprites
{
    /// <summary>
    /// In pixels; BoardTemplates divides by 100, so 232 x 184 becomes a click box of 2.32 x 1.84
    /// units.
    /// </summary>
    public const int PadWidth = 232;
    public const int PadHeight = 184;

    private static readonly SpriteCache Cache = new();

    public static readonly Color PadFill = new(22, 40, 78, 215);
    public static readonly Color PadEdge = new(96, 150, 230, 255);
    public static readonly Color LockedFill = new(8, 12, 26, 200);
    public static readonly Color DeckFill = new(10, 18, 40, 150);

    /// <summary>A landing pad: a rounded plate with a light rim and a painted circle where the plane stands.</summary>
    public static Sprite Pad => Cache.Get("board_pad", () => ShapeArt.ToSprite("board_pad", PadWidth, PadHeight, PadPixels()));

    /// <summary>The dark veil over a locked pad.</summary>
    public static Sprite LockedVeil => Cache.Get("board_pad_locked", () => ShapeArt.ToSprite("board_pad_locked", PadWidth, PadHeight,
        ShapeArt.RoundedRect(PadWidth, PadHeight, 30, LockedFill, new Color(60, 70, 96, 230), 4)));

    public static Sprite Padlock => Cache.Get("board_padlock", () => ShapeArt.ToSprite("board_padlock", 96, 112, PadlockPixels(96, 112)));

    public static Sprite Badge => Cache.Get("board_badge", () => ShapeArt.ToSprite("board_badge", 72, 72, BadgePixels(72)));

    /// <summary>The deck behind the pads, stretched to the board's size.</summary>
    public static Sprite Deck => Cache.Get("board_deck", () => ShapeArt.ToSprite("board_deck", 420, 256,
        ShapeArt.RoundedRect(420, 256, 30, DeckFill, new Color(70, 110, 190, 170), 5)));

    /// <summary>Runway stripes painted on the deck.</summary>
    public static Sprite Stripe => Cache.Get("board_stripe", () => ShapeArt.ToSprite("board_stripe", 16, 16,
        ShapeArt.RoundedRect(16, 16, 4, new Color(255, 210, 90, 70))));

    private static Color[] PadPixels()
    {
        var pixels = ShapeArt.RoundedRect(PadWidth, PadHeight, 30, PadFill, PadEdge, 5);
        // An ellipse a little above the plate's middle: centre (116, 77.28), half-axes 83.52 and
        // 55.2 pixels.
        float cx = PadWidth * 0.5f, cy = PadHeight * 0.42f, rx = PadWidth * 0.36f, ry = PadHeight * 0.3f;
        for (int y = 0; y < PadHeight; y++)
        {
            for (int x = 0; x < PadWidth; x++)
            {
                // Adding 0.5 measures from the pixel's centre. Dividing by the half-axes makes d
                // exactly 1 on the ellipse, whatever its proportions.
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // A painted ring and a soft glow inside it.
                float ring = Math.Clamp(1f - MathF.Abs(d - 1f) * 18f, 0f, 1f);
                // Strongest at the centre, a quarter blend, and down to zero at the ring.
                float glow = Math.Clamp(1f - d, 0f, 1f) * 0.25f;
                var c = pixels[y * PadWidth + x];
                // The clear corners outside the rounded plate stay clear; elsewhere the plate's
                // own alpha is kept, so the paint never makes it more solid.
                if (c.A == 0) continue;
                var lit = Color.Lerp(c, new Color(130, 190, 255), glow);
                lit = Color.Lerp(lit, new Color(150, 200, 255), ring * 0.6f);
                pixels[y * PadWidth + x] = new Color(lit.R, lit.G, lit.B, c.A);
            }
        }
        return pixels;
    }

    private static Color[] PadlockPixels(int w, int h)
    {
        var pixels = new Color[w * h];
        var gold = new Color(255, 206, 84);
        var dark = new Color(150, 96, 20);
        // Body: the lower 60 %, rounded.
        int bodyTop = (int)(h * 0.42f);
        // At h = 112 bodyTop is 47, so the body is 65 rows high and is copied in 47 rows down.
        var body = ShapeArt.RoundedRect(w, h - bodyTop, 12, gold, dark, 4);
        for (int y = 0; y < h - bodyTop; y++)
            for (int x = 0; x < w; x++) pixels[(y + bodyTop) * w + x] = body[y * w + x];
        // Shackle: a thick arch above the body.
        float cx = w * 0.5f, cy = bodyTop + 2f, r = w * 0.3f;
        for (int y = 0; y < bodyTop + 4; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Solid up to 6 pixels either side of the radius, fading out by 7.
                float a = Math.Clamp(7f - MathF.Abs(d - r), 0f, 1f);
                // Skipping rows below cy leaves only the upper half of the ring. The arch runs
                // slightly into the body, so no gap shows between them.
                if (a <= 0f || y > cy) continue;
                // The byte casts matter: 255 * a is a float, and would otherwise select the Color
                // constructor that expects parts from 0 to 1.
                pixels[y * w + x] = new Color((byte)200, (byte)206, (byte)220, (byte)(255 * a));
            }
        }
        // Key hole.
        float kx = w * 0.5f, ky = bodyTop + (h - bodyTop) * 0.45f;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float dx = x + 0.5f - kx, dy = y + 0.5f - ky;
                // A circle of radius 9 with a slot 8 pixels wide reaching 22 below its centre.
                bool hole = dx * dx + dy * dy < 81f || (MathF.Abs(dx) < 4f && dy > 0 && dy < 22f);
                if (hole) pixels[y * w + x] = dark;
            }
        }
        return pixels;
    }

    private static Color[] BadgePixels(int size)
    {
        var outer = ShapeArt.Disc(size, new Color(120, 60, 10), 0f);
        var inner = ShapeArt.Disc(size - 10, new Color(255, 180, 40), 0.45f);
        for (int y = 0; y < size - 10; y++)
        {
            for (int x = 0; x < size - 10; x++)
            {
                var c = inner[y * (size - 10) + x];
                if (c.A == 0) continue;
                // The inner disc is 10 pixels smaller, so an offset of 5 each way centres it and
                // leaves a dark rim.
                int i = (y + 5) * size + x + 5;
                // The inner disc's alpha serves as the blend weight, so its soft edge melts into
                // the rim instead of cutting a hole.
                outer[i] = Color.Lerp(outer[i], new Color(c.R, c.G, c.B), c.A / 255f);
            }
        }
        return outer;
    }
}
