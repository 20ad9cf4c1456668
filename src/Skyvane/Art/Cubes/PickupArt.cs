/*
 * Paints pickup icons pixel by pixel from shape formulas and serves them by name as sprites of one
 * atlas. The first Get call makes the lazy atlas run Build, which sends each painter through Paint
 * and adds the pixels under its name constant; later calls only look names up. A painter is a pure
 * function from a point to a colour or null, so its tests run front to back and the first hit
 * wins. The power-ups share Badge, which takes a true/false sign function and supplies the colours
 * itself.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Cubes;

/// <summary>
/// The icons of the battle pickups, drawn at run time: a gold coin, a heap of coins, a cut diamond, a wrapped plane
/// gift, and the power-ups on round badges of their colour (two bullets, a horseshoe magnet, a shield, a speed
/// arrow, a "x2" coin and a clock). About two thirds of a lane across.
/// </summary>
public static class PickupArt
{
    public const int Size = 128;

    /// <summary>
    /// Each name is both the key Build adds an icon under and the key callers pass to Get, so a new
    /// icon needs a constant here and an Add there.
    /// </summary>
    public const string Gold = "item_gold";
    public const string GoldHeap = "item_goldx5";
    public const string Diamond = "item_diamond";
    public const string Plane = "item_plane";
    public const string DoubleAtk = "item_double_atk";
    public const string Magnet = "item_double_magnet";
    public const string Shield = "item_shield";
    public const string Super = "item_super_rush";
    public const string DoubleGold = "item_double_gold";
    public const string Time = "item_time";

    private static readonly Color GoldFill = new(255, 205, 50);
    private static readonly Color GoldDark = new(190, 120, 20);

    /// <summary>
    /// Lazy runs Build once, even with several threads asking; if Build throws, the exception is
    /// kept and thrown again on every later access.
    /// </summary>
    private static readonly Lazy<SpriteAtlas> Atlas = new(Build);

    /// <summary>
    /// A name the atlas returns null for yields the plain white sprite, so a mistyped name shows as
    /// a white block and not as an error.
    /// </summary>
    public static Sprite Get(string name) => Atlas.Value.GetSprite(name) ?? Sprite.White;

    private static SpriteAtlas Build()
    {
        var b = new AtlasBuilder("Sprite/sprite_pickups", 1024);
        var c = new Vector2(0.5f, 0.5f);
        b.Add(Gold, Size, Size, Paint(Coin), c);
        b.Add(GoldHeap, Size, Size, Paint(Heap), c);
        b.Add(Diamond, Size, Size, Paint(Gem), c);
        b.Add(Plane, Size, Size, Paint(Gift), c);
        b.Add(DoubleAtk, Size, Size, Paint((x, y) => Badge(x, y, new Color(235, 70, 60), Bullets)), c);
        b.Add(Magnet, Size, Size, Paint((x, y) => Badge(x, y, new Color(70, 120, 235), Horseshoe)), c);
        b.Add(Shield, Size, Size, Paint((x, y) => Badge(x, y, new Color(60, 190, 230), ShieldSign)), c);
        b.Add(Super, Size, Size, Paint((x, y) => Badge(x, y, new Color(255, 140, 20), Arrow)), c);
        b.Add(DoubleGold, Size, Size, Paint((x, y) => Badge(x, y, new Color(120, 200, 60), TwoCoins)), c);
        b.Add(Time, Size, Size, Paint((x, y) => Badge(x, y, new Color(160, 90, 230), Clock)), c);
        return b.Build();
    }

    // Pixels from a painter of (x, y) in -1..1 (y up); null is clear.
    private static Color[] Paint(Func<float, float, Color?> painter)
    {
        var pixels = new Color[Size * Size];
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                // Samples the pixel's centre. Row 0 is the top of the picture, so y is flipped: px
                // 0 gives x = -0.992 and py 0 gives y = +0.992.
                float x = (px + 0.5f) / Size * 2f - 1f, y = 1f - (py + 0.5f) / Size * 2f;
                // A null leaves the array's default colour, which has zero alpha.
                if (painter(x, y) is Color col) pixels[py * Size + px] = col;
            }
        return pixels;
    }

    private static float Len(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static Color? Coin(float x, float y) => CoinAt(x, y, 0f, 0f, 0.9f);

    /// <summary>
    /// Bands scale with r, tested from the rim inwards. With r = 0.9 the dark rim spans 0.774 to
    /// 0.9 and the bright ring 0.72 to 0.774.
    /// </summary>
    private static Color? CoinAt(float x, float y, float cx, float cy, float r)
    {
        float d = Len(x - cx, y - cy);
        if (d > r) return null;
        if (d > r * 0.86f) return GoldDark;
        if (d > r * 0.8f) return new Color(255, 240, 150);
        // A raised star-like mark: a diamond in the middle.
        float u = MathF.Abs(x - cx) + MathF.Abs(y - cy);
        if (u < r * 0.42f) return u > r * 0.3f ? GoldDark : new Color(255, 232, 120);
        // The upper half stays pure GoldFill; below the centre the mix towards GoldDark grows with
        // depth, reaching 0.32 at the ring's inner edge.
        return Color.Lerp(GoldFill, GoldDark, MathF.Max(0f, -(y - cy) / r) * 0.4f);
    }

    /// <summary>
    /// The first coin that covers the point wins, so the order is front to back: the top coin
    /// overlaps the two side ones, and the bottom coin lies behind them all.
    /// </summary>
    private static Color? Heap(float x, float y) =>
        CoinAt(x, y, 0f, 0.32f, 0.42f) ?? CoinAt(x, y, -0.42f, -0.22f, 0.46f) ?? CoinAt(x, y, 0.42f, -0.22f, 0.46f)
        ?? CoinAt(x, y, 0f, -0.5f, 0.44f);

    private static Color? Gem(float x, float y)
    {
        // A crown band above and a point below.
        bool crown = y > 0.15f && y < 0.6f && MathF.Abs(x) < 0.85f - (y - 0.15f) * 0.7f;
        // Both parts are 0.85 wide each side of the middle at y = 0.15, so they join without a
        // step; the lower one narrows to nothing at y = -0.85.
        bool pavilion = y <= 0.15f && y > -0.85f && MathF.Abs(x) < 0.85f * (y + 0.85f) / 1f;
        if (!crown && !pavilion) return null;
        if (MathF.Abs(y - 0.15f) < 0.04f) return new Color(220, 255, 255);
        var light = new Color(150, 240, 255);
        var dark = new Color(40, 150, 230);
        // Inside the crown x + 1 is positive, so the cast rounds down and gives stripes a third of
        // a unit wide: x = -0.5 gives 1, dark; x = -0.2 gives 2, light.
        bool facet = crown ? ((int)((x + 1f) * 3f) % 2 == 0) : x < 0f;
        return facet ? light : dark;
    }

    private static Color? Gift(float x, float y)
    {
        bool box = MathF.Abs(x) < 0.72f && y > -0.8f && y < 0.35f;
        bool lid = MathF.Abs(x) < 0.82f && y >= 0.35f && y < 0.55f;
        float lx = x + 0.25f, rx = x - 0.25f, by = y - 0.72f;
        // Two ellipses about 0.245 by 0.158 in half-size. They sit just above the lid, so they
        // must be tested before points outside box and lid are rejected.
        bool bow = (lx * lx / 0.06f + by * by / 0.025f < 1f) || (rx * rx / 0.06f + by * by / 0.025f < 1f);
        if (bow) return new Color(255, 220, 70);
        if (!box && !lid) return null;
        // The ribbon is tested before the fill and the silhouette, so it runs unbroken down lid
        // and box.
        if (MathF.Abs(x) < 0.12f) return new Color(255, 220, 70);
        var fill = lid ? new Color(90, 200, 120) : new Color(60, 170, 95);
        // A small plane silhouette on the front.
        float px = x * 1.4f, py = (y + 0.25f) * 1.4f;
        bool plane = (MathF.Abs(px) < 0.85f && MathF.Abs(py) < 0.09f) || (MathF.Abs(py + 0.05f) < 0.5f && MathF.Abs(px) < 0.1f);
        return plane && MathF.Abs(x) >= 0.12f ? new Color(235, 250, 240) : fill;
    }

    // A round badge with a light rim and a white sign.
    private static Color? Badge(float x, float y, Color fill, Func<float, float, bool> sign)
    {
        float d = Len(x, y);
        if (d > 0.92f) return null;
        if (d > 0.82f) return new Color(255, 255, 255);
        if (sign(x, y)) return new Color(255, 255, 255);
        // The mix runs from a quarter white at y = 1 to the plain fill at y = -1.
        return Color.Lerp(Color.Lerp(fill, Color.White, 0.25f), fill, (1f - y) * 0.5f);
    }

    private static bool Bullets(float x, float y)
    {
        foreach (float cx in new[] { -0.24f, 0.24f })
        {
            float u = x - cx;
            if (MathF.Abs(u) < 0.12f && y > -0.5f && y < 0.2f) return true;
            // The tip's half-width shrinks evenly from 0.12 at y = 0.2 to zero at y = 0.5, so it
            // is 0.06 at y = 0.35.
            if (y >= 0.2f && y < 0.5f && MathF.Abs(u) < 0.12f * (0.5f - y) / 0.3f) return true;
        }
        return false;
    }

    private static bool Horseshoe(float x, float y)
    {
        float d = Len(x, y - 0.05f);
        bool arc = d > 0.24f && d < 0.5f && y < 0.05f;
        // Legs centred on 0.37 with half-width 0.13 cover 0.24 to 0.5, the same as the arc's
        // radii, so they continue it upwards and leave the opening at the top.
        bool legs = (MathF.Abs(x - 0.37f) < 0.13f || MathF.Abs(x + 0.37f) < 0.13f) && y >= 0.05f && y < 0.5f;
        return arc || legs;
    }

    private static bool ShieldSign(float x, float y)
    {
        if (y > 0.5f || y < -0.55f) return false;
        // The sides are straight above y = 0 and then taper to a point at y = -0.55; the inner
        // shape is inset by 0.1 to leave an outline.
        float half = y > 0f ? 0.45f : 0.45f * (y + 0.55f) / 0.55f;
        bool outer = MathF.Abs(x) < half;
        bool inner = MathF.Abs(x) < half - 0.1f && y < 0.4f && y > -0.42f;
        return outer && !inner || (MathF.Abs(x) < 0.05f && y < 0.4f && y > -0.4f);
    }

    private static bool Arrow(float x, float y)
    {
        // Two chevrons pointing up.
        for (int i = 0; i < 2; i++)
        {
            // Moves the origin to each chevron's tip, at y = -0.32 and then 0.06; the arms drop by
            // 0.9 per unit of x.
            float oy = y + 0.32f - i * 0.38f;
            if (MathF.Abs(oy + MathF.Abs(x) * 0.9f) < 0.1f && MathF.Abs(x) < 0.5f) return true;
        }
        return false;
    }

    private static bool TwoCoins(float x, float y)
    {
        // "x2": a cross on the left, a two on the right.
        float lx = x + 0.3f;
        if (MathF.Abs(lx - y) < 0.08f && MathF.Abs(lx) < 0.2f) return true;
        if (MathF.Abs(lx + y) < 0.08f && MathF.Abs(lx) < 0.2f) return true;
        float rx = x - 0.22f;
        float d = Len(rx, y - 0.15f);
        if (d > 0.16f && d < 0.28f && (y > 0.15f || rx > 0.05f)) return true;
        if (MathF.Abs(rx + y + 0.05f) < 0.09f && y < 0.05f && y > -0.32f) return true;
        return MathF.Abs(y + 0.32f) < 0.07f && rx > -0.28f && rx < 0.3f;
    }

    private static bool Clock(float x, float y)
    {
        float d = Len(x, y);
        if (d > 0.46f && d < 0.56f) return true;
        // Both hands start 0.04 behind the centre so that they overlap there; the upright one is
        // longer, 0.36 against 0.26.
        if (MathF.Abs(x) < 0.05f && y > -0.04f && y < 0.36f) return true;
        return MathF.Abs(y) < 0.05f && x > -0.04f && x < 0.26f;
    }
}
