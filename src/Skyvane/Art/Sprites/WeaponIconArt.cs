/*
 * Paints the side-weapon icons as pixels computed from a circle and upright bars. Get and Locked
 * each pass a name and a painting function to the shared Cache, and Turret does the drawing from a
 * tint and a barrel count.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>The side-weapon icons ("fupao_" + number, and the grey locked "fupao_hui_1"): a turret with its barrels.</summary>
public static class WeaponIconArt
{
    /// <summary>
    /// Must match the number of Tints, since Get indexes them with n − 1.
    /// </summary>
    public const int Count = 5;
    private const int Size = 128;
    private static readonly SpriteCache Cache = new();
    private static readonly Color[] Tints =
    {
        new(90, 190, 255), new(255, 120, 80), new(130, 230, 110), new(200, 120, 255), new(255, 210, 70),
    };

    /// <summary>Weapon icon 1 … <see cref="Count"/>.</summary>
    public static Sprite Get(int number)
    {
        // Numbers out of range take the nearest icon: 0 gives 1 and 9 gives 5. Barrels stop at
        // three, so icons 3 to 5 differ in tint only.
        int n = Math.Clamp(number, 1, Count);
        string name = "fupao_" + n;
        return Cache.Get(name, () => ShapeArt.ToSprite(name, Size, Size, Turret(Tints[n - 1], Math.Min(n, 3))));
    }

    public static Sprite Locked => Cache.Get("fupao_hui_1", () => ShapeArt.ToSprite("fupao_hui_1", Size, Size, Turret(new Color(120, 126, 140), 1)));

    // A round base with a lighter dome and one to three barrels pointing up; y grows downwards.
    private static Color[] Turret(Color tint, int barrels)
    {
        var pixels = new Color[Size * Size];
        var dark = Color.Lerp(tint, Color.Black, 0.45f);
        var light = Color.Lerp(tint, Color.White, 0.35f);
        float spread = 22f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float dBase = MathF.Sqrt((px - 64f) * (px - 64f) + (py - 80f) * (py - 80f)) - 38f;
                float dBarrel = float.MaxValue;
                for (int b = 0; b < barrels; b++)
                {
                    // Centres the row of barrels on x 64: two stand at 53 and 75, three at 42, 64
                    // and 86.
                    float bx = 64f + (b - (barrels - 1) * 0.5f) * spread;
                    float qx = MathF.Abs(px - bx) - 7f, qy = MathF.Abs(py - 42f) - 32f;
                    dBarrel = MathF.Min(dBarrel, MathF.Max(qx, qy));
                }
                float d = MathF.Min(dBase, dBarrel);
                if (d > 1f) continue;
                // The first match wins: outline within 5 pixels of the joint edge, light dome,
                // dark barrel outside the base, then plain tint.
                Color c = d > -5f ? Palette.IconOutline : dBase < -14f && py < 84f ? light : dBarrel < 0f && dBase > 0f ? dark : tint;
                pixels[y * Size + x] = new Color(c.R, c.G, c.B, (byte)(255 * Math.Clamp(1f - d, 0f, 1f)));
            }
        }
        return pixels;
    }
}
