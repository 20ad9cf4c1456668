using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>The lucky wheel's pictures: the six-sector wheel and the pointer over it.</summary>
public static class WheelArt
{
    public const int Sectors = 6;
    private const int WheelSize = 512;
    private const int PointerSize = 96;

    private static readonly SpriteCache Cache = new();

    private static readonly Color[] SectorColors =
    {
        new(255, 196, 64), new(88, 150, 255), new(236, 92, 120), new(255, 196, 64), new(88, 150, 255), new(150, 96, 236),
    };

    /// <summary>The wheel: sector i is centred at 90 - 60 i degrees (sector 0 at the top, the next ones clockwise).</summary>
    public static Sprite Wheel => Cache.Get("luckdraw_wheel", () => ShapeArt.ToSprite("luckdraw_wheel", WheelSize, WheelSize, WheelPixels()));

    /// <summary>The pointer at the top of the wheel, its tip down.</summary>
    public static Sprite Pointer => Cache.Get("luckdraw_pointer", () => ShapeArt.ToSprite("luckdraw_pointer", PointerSize, PointerSize, PointerPixels()));

    /// <summary>The centre of the wheel in degrees from the right, counter-clockwise, of sector i.</summary>
    public static float SectorAngle(int i) => 90f - 60f * i;

    private static Color[] WheelPixels()
    {
        var pixels = new Color[WheelSize * WheelSize];
        float c = WheelSize * 0.5f;
        float outer = c - 2f, rim = outer - 22f, hub = 46f;
        for (int row = 0; row < WheelSize; row++)
        for (int col = 0; col < WheelSize; col++)
        {
            float x = col + 0.5f - c, y = c - (row + 0.5f);
            float d = MathF.Sqrt(x * x + y * y);
            if (d > outer) continue;
            Color color;
            if (d > rim)
            {
                // A gold rim with small lights at the sector borders.
                color = Palette.GoldDark;
                float a = MathF.Atan2(y, x) * 180f / MathF.PI;
                float fromBorder = ToBorder(a);
                if (fromBorder < 3.2f && MathF.Abs(d - (rim + outer) * 0.5f) < 7f) color = Palette.GoldLight;
            }
            else if (d < hub)
            {
                color = d < hub - 8f ? Palette.Gold : Palette.GoldDark;
            }
            else
            {
                float a = MathF.Atan2(y, x) * 180f / MathF.PI;
                int sector = (int)MathF.Round((90f - a) / 60f);
                sector = ((sector % Sectors) + Sectors) % Sectors;
                color = SectorColors[sector];
                // Thin dark lines between sectors, and a lighter inner band.
                float toBorder = ToBorder(a);
                if (toBorder * MathF.PI / 180f * d < 2.5f) color = Palette.IconOutline;
                else if (d < hub + 40f) color = Color.Lerp(color, Color.White, 0.25f);
            }
            float edge = MathF.Min(1f, outer - d);
            pixels[row * WheelSize + col] = color * edge;
        }
        return pixels;
    }

    // Degrees from the nearest border between sectors (the borders lie on multiples of 60 degrees).
    private static float ToBorder(float degrees)
    {
        float w = Wrap(degrees, 60f);
        return MathF.Min(w, 60f - w);
    }

    private static float Wrap(float value, float size)
    {
        float r = value % size;
        return r < 0 ? r + size : r;
    }

    private static Color[] PointerPixels()
    {
        var pixels = new Color[PointerSize * PointerSize];
        float c = PointerSize * 0.5f;
        for (int row = 0; row < PointerSize; row++)
        for (int col = 0; col < PointerSize; col++)
        {
            float x = col + 0.5f - c, y = row + 0.5f;
            // A triangle from a wide top down to the tip at the bottom.
            float half = (PointerSize - y) * 0.42f;
            if (y < 6f || MathF.Abs(x) > half) continue;
            bool border = MathF.Abs(x) > half - 6f || y < 12f;
            pixels[row * PointerSize + col] = border ? Palette.IconOutline : Palette.ButtonRed;
        }
        return pixels;
    }
}
