using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>The interface's generated pictures: sliced panels and buttons, discs and the common icons. Made once.</summary>
public static class UiSprites
{
    private const int SliceSize = 96;
    private const int SliceBorder = 36;
    private static readonly Dictionary<string, Sprite> Cache = new();
    private static readonly object Gate = new();

    public static Sprite Panel => Get("ui_panel", () => Sliced("ui_panel", Palette.Panel, Palette.PanelEdge, 5));

    public static Sprite PanelInner => Get("ui_panel_inner", () => Sliced("ui_panel_inner", Palette.PanelInner, null, 0));

    /// <summary>A row ready to claim: the inner panel with a gold edge.</summary>
    public static Sprite RowClaimable => Get("ui_row_claimable", () => Sliced("ui_row_claimable", Palette.PanelInner, Palette.Gold, 5));

    public static Sprite Button(Color color) =>
        Get($"ui_button_{color.PackedValue:x8}", () => ButtonPicture($"ui_button_{color.PackedValue:x8}", color));

    /// <summary>A white pill, nine-sliced: tinted by each image for tracks, bars, tabs and badges.</summary>
    public static Sprite Pill => Get("ui_pill", () => PillPicture("ui_pill"));

    /// <summary>The title ribbon across a popup's top edge, with folded ends.</summary>
    public static Sprite Ribbon => Get("ui_ribbon", () => RibbonPicture("ui_ribbon"));

    public static Sprite Disc => Get("ui_disc", () => ShapeArt.ToSprite("ui_disc", 128, 128, ShapeArt.Disc(128, Color.White, 0f)));

    public static Sprite Close => Get("ui_close", () => ShapeArt.ToSprite("ui_close", 96, 96, CrossPicture(96)));

    public static Sprite Coin => Get("ui_coin", () => ShapeArt.ToSprite("ui_coin", 96, 96, CoinPicture(96)));

    public static Sprite DiamondIcon => Get("ui_diamond", () => ShapeArt.ToSprite("ui_diamond", 96, 96, DiamondPicture(96)));

    /// <summary>
    /// A red glow round the screen's edges, clear in the middle: stretched over the whole field it warns of a boss
    /// skill without hiding the viruses, the plane or the numbers.
    /// </summary>
    public static Sprite EdgeGlow => Get("ui_edge_glow", () => ShapeArt.ToSprite("ui_edge_glow", 90, 160, EdgeGlowPicture(90, 160)));

    private static Color[] EdgeGlowPicture(int width, int height)
    {
        var pixels = new Color[width * height];
        var red = new Color(255, 40, 40);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Distance to the nearest edge, as a share of the short side: full red at the edge, gone a fifth in.
                float edge = MathF.Min(MathF.Min(x + 0.5f, width - x - 0.5f), MathF.Min(y + 0.5f, height - y - 0.5f)) / width;
                float a = Math.Clamp(1f - edge / 0.22f, 0f, 1f);
                pixels[y * width + x] = new Color(red.R, red.G, red.B, (byte)(255f * a * a));
            }
        }
        return pixels;
    }

    private static Sprite Get(string key, Func<Sprite> make)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var sprite))
            {
                sprite = make();
                Cache[key] = sprite;
            }
            return sprite;
        }
    }

    private static Sprite Sliced(string name, Color fill, Color? border, int borderWidth)
    {
        var pixels = ShapeArt.RoundedRect(SliceSize, SliceSize, SliceBorder - 8, fill, border, borderWidth);
        return new Sprite(name, new Texture(name, SliceSize, SliceSize, pixels), border: new Vector4(SliceBorder));
    }

    /// <summary>A rounded button: lighter top half, darker rim at the bottom, so it reads as pressable.</summary>
    private static Sprite ButtonPicture(string name, Color color)
    {
        var pixels = ShapeArt.RoundedRect(SliceSize, SliceSize, SliceBorder - 8, color);
        var rim = Color.Lerp(color, Color.Black, 0.35f);
        var shine = Color.Lerp(color, Color.White, 0.18f);
        for (int y = 0; y < SliceSize; y++)
        {
            for (int x = 0; x < SliceSize; x++)
            {
                int i = y * SliceSize + x;
                var p = pixels[i];
                if (p.A == 0) continue;
                float d = ShapeArt.RoundedDistance(x + 0.5f, y + 0.5f, SliceSize, SliceSize, SliceBorder - 8);
                Color c = y > SliceSize - 12 || d > -4f ? rim : y < SliceSize / 2 ? shine : color;
                pixels[i] = new Color(c.R, c.G, c.B, p.A);
            }
        }
        return new Sprite(name, new Texture(name, SliceSize, SliceSize, pixels), border: new Vector4(SliceBorder));
    }

    private static Sprite PillPicture(string name)
    {
        const int size = 64, radius = 30;
        var pixels = ShapeArt.RoundedRect(size, size, radius, Color.White);
        return new Sprite(name, new Texture(name, size, size, pixels), border: new Vector4(radius + 1));
    }

    // A band with a light top edge and a darker bottom, its ends cut in as a folded ribbon's are.
    private static Sprite RibbonPicture(string name)
    {
        const int width = 128, height = 96, end = 40;
        var pixels = new Color[width * height];
        var band = Palette.Ribbon;
        var dark = Color.Lerp(band, Color.Black, 0.35f);
        var light = Color.Lerp(band, Color.White, 0.3f);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // The notch: a V cut into each end, 14 pixels deep at the middle row.
                float fromEnd = MathF.Min(x + 0.5f, width - x - 0.5f);
                float notch = 14f * (1f - MathF.Abs(y + 0.5f - height * 0.5f) / (height * 0.5f));
                float a = Math.Clamp(fromEnd - notch, 0f, 1f);
                if (a <= 0f) continue;
                Color c = y < 8 ? light : y >= height - 12 ? dark : fromEnd < end - 6 && fromEnd > end - 12 ? dark : band;
                pixels[y * width + x] = new Color(c.R, c.G, c.B, (int)(a * 255f));
            }
        }
        return new Sprite(name, new Texture(name, width, height, pixels), border: new Vector4(end, 20f, end, 20f));
    }

    private static Color[] CrossPicture(int size)
    {
        var pixels = ShapeArt.Disc(size, Palette.ButtonRed, 0.2f);
        float c = size * 0.5f, arm = size * 0.24f, half = size * 0.07f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                float d1 = MathF.Abs(dx - dy) / MathF.Sqrt(2f), d2 = MathF.Abs(dx + dy) / MathF.Sqrt(2f);
                bool inArm = MathF.Abs(dx) < arm && MathF.Abs(dy) < arm;
                float d = MathF.Min(d1, d2);
                if (inArm && d < half + 1f)
                {
                    float a = Math.Clamp(half + 1f - d, 0f, 1f);
                    pixels[y * size + x] = Color.Lerp(pixels[y * size + x], Color.White, a);
                }
            }
        }
        return pixels;
    }

    private static Color[] CoinPicture(int size)
    {
        var outer = ShapeArt.Disc(size, Palette.GoldDark, 0.1f);
        var inner = ShapeArt.Disc(size, Palette.Gold, 0.45f);
        float c = size * 0.5f, r = size * 0.38f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                if (dx * dx + dy * dy < r * r) outer[y * size + x] = inner[y * size + x];
                // A raised bar across the middle reads as a stamped coin at icon size.
                if (MathF.Abs(dx) < size * 0.08f && MathF.Abs(dy) < size * 0.22f)
                    outer[y * size + x] = Color.Lerp(outer[y * size + x], Palette.GoldDark, 0.8f);
            }
        }
        return outer;
    }

    private static Color[] DiamondPicture(int size)
    {
        var pixels = new Color[size * size];
        float c = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - c) / (size * 0.42f);
                float dy = (c - (y + 0.5f)) / (size * 0.46f);
                // Crown above the girdle, a deeper pavilion below it.
                bool inside = dy >= 0 ? MathF.Abs(dx) <= 1f - dy * 0.45f && dy <= 0.55f : MathF.Abs(dx) <= 1f + dy;
                if (!inside) continue;
                float facet = (dx > 0 ? 0.25f : 0f) + (dy > 0 ? 0.35f : 0f);
                pixels[y * size + x] = Color.Lerp(Palette.DiamondDark, Palette.Diamond, 0.3f + facet);
            }
        }
        return pixels;
    }
}
