using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Battle.Cube;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Cubes;

/// <summary>
/// The cube faces, packed into the atlas "Sprite/sprite_game": bevelled rounded squares one lane wide (2.13 field
/// units), the four hit-point steps in the colours of <see cref="CubeColor"/>, and the faces of the hard, soft,
/// bomb, gift and obstacle kinds with their sign drawn on. Numbers are drawn over them by the cube, so every sign
/// keeps the centre calm and dark enough for white digits with a dark rim.
/// </summary>
public static class CubeArt
{
    /// <summary>Pixels across a face: one lane of the field.</summary>
    public const int Size = 213;

    private const int Margin = 5;
    private const int Radius = 28;
    private const int Rim = 11;

    public const string Hard = "cube_common_hard";
    public const string Soft = "cube_common_soft";
    public const string BombAll = "cube_bomb_all";
    public const string BombRow = "cube_bomb_row";
    public const string BombColumn = "cube_bomb_column";
    public const string Item = "cube_item";
    public const string Move = "cube_move";
    public const string MoveArrow = "cube_move_arrow";
    public const string Fixed = "cube_fixed";
    public const string MissileBay = "cube_missile";
    public const string Missile = "cube_missile_body";
    public const string Flash = "cube_hit_light";
    public const string Blank = "cube_blank";
    public const string End = "cube_end";
    /// <summary>The gold level's cube: all gold, the number on it.</summary>
    public const string Gold = "cube_common_gold";

    /// <summary>The gift kinds 19-24 and the colour of each one's sign.</summary>
    public static readonly (string Name, Color Sign)[] Gifts =
    {
        ("cube_item_gold", new Color(255, 214, 60)), ("cube_item_diamond", new Color(110, 230, 255)),
        ("cube_item_double_atk", new Color(255, 110, 80)), ("cube_item_magnet", new Color(230, 80, 90)),
        ("cube_item_shield", new Color(120, 200, 255)), ("cube_item_super", new Color(255, 160, 40)),
    };

    private static readonly Lazy<SpriteAtlas> Atlas = new(Build);

    /// <summary>The atlas of every cube face, made once.</summary>
    public static SpriteAtlas SpriteGame => Atlas.Value;

    public static Sprite Get(string name) => SpriteGame.GetSprite(name) ?? Sprite.White;

    private static SpriteAtlas Build()
    {
        var builder = new AtlasBuilder(CubeEffects.SPRITE_GAME, 2048);
        var centre = new Vector2(0.5f, 0.5f);
        for (int step = 1; step <= 4; step++)
            builder.Add(CommonCube.FaceNames[step - 1], Size, Size, Face(CubeColor.cubeColor[step - 1], null), centre);
        builder.Add(Hard, Size, Size, Face(new Color(96, 102, 128), Rivets), centre);
        builder.Add(Soft, Size, Size, Face(new Color(240, 170, 200), Quilt), centre);
        builder.Add(BombAll, Size, Size, Face(new Color(70, 60, 80), (x, y) => BombSign(x, y, 0)), centre);
        builder.Add(BombRow, Size, Size, Face(new Color(70, 60, 80), (x, y) => BombSign(x, y, 1)), centre);
        builder.Add(BombColumn, Size, Size, Face(new Color(70, 60, 80), (x, y) => BombSign(x, y, 2)), centre);
        builder.Add(Item, Size, Size, Face(new Color(176, 96, 230), (x, y) => Ribbon(x, y, new Color(255, 220, 90))), centre);
        foreach (var (name, sign) in Gifts)
            builder.Add(name, Size, Size, Face(new Color(150, 90, 210), (x, y) => Ribbon(x, y, sign)), centre);
        builder.Add(Gold, Size, Size, Face(new Color(236, 170, 30), null), centre);
        builder.Add(Move, Size, Size, Face(new Color(70, 84, 110), Chevrons), centre);
        builder.Add(MoveArrow, 120, 80, Arrow(120, 80), centre);
        builder.Add(Fixed, Size, Size, Face(CubeColor.fixedCubeColor, Hatch), centre);
        builder.Add(MissileBay, Size, Size, new Color[Size * Size], centre);
        builder.Add(Missile, 90, 200, MissileBody(90, 200), centre);
        builder.Add(Flash, Size, Size, Face(Color.White, null, flat: true), centre);
        builder.Add(Blank, Size, Size, new Color[Size * Size], centre);
        builder.Add(End, 1080, 90, FinishLine(1080, 90), centre);
        return builder.Build();
    }

    // A bevelled rounded square: lighter at the top, a darker rim, a soft inner shadow round the centre, and an
    // optional sign returning a colour to lay over a pixel (x, y in -1..1, y up).
    private static Color[] Face(Color fill, Func<float, float, Color?>? sign, bool flat = false)
    {
        var pixels = new Color[Size * Size];
        int inner = Size - 2 * Margin;
        for (int py = 0; py < Size; py++)
        {
            for (int px = 0; px < Size; px++)
            {
                float d = ShapeArt.RoundedDistance(px - Margin + 0.5f, py - Margin + 0.5f, inner, inner, Radius);
                float a = Math.Clamp(0.5f - d, 0f, 1f);
                if (a <= 0f) continue;
                float v = (float)py / Size;
                Color c;
                if (flat)
                {
                    c = fill;
                }
                else
                {
                    c = Color.Lerp(Color.Lerp(fill, Color.White, 0.28f), Scale(fill, 0.78f), v);
                    if (d > -Rim) c = Scale(fill, v < 0.5f ? 0.82f : 0.62f);
                    else if (d > -Rim - 6) c = Color.Lerp(c, Color.White, 0.35f * (1f - v));
                    if (sign != null)
                    {
                        float sx = (px + 0.5f) / Size * 2f - 1f, sy = 1f - (py + 0.5f) / Size * 2f;
                        if (sign(sx, sy) is Color s) c = Color.Lerp(c, new Color(s.R, s.G, s.B), s.A / 255f);
                    }
                    // A gloss band across the upper third.
                    if (d < -Rim && v > 0.1f && v < 0.22f) c = Color.Lerp(c, Color.White, 0.18f);
                }
                pixels[py * Size + px] = new Color(c.R, c.G, c.B, (byte)(255 * a));
            }
        }
        return pixels;
    }

    private static Color Scale(Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    private static Color? Rivets(float x, float y)
    {
        foreach (float cx in new[] { -0.68f, 0.68f })
            foreach (float cy in new[] { -0.68f, 0.68f })
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                if (d < 0.09f) return d < 0.05f ? new Color(230, 232, 240) : new Color(50, 52, 70);
            }
        // Steel plate lines.
        if (MathF.Abs(MathF.Abs(x) - 0.5f) < 0.015f && MathF.Abs(y) > 0.5f) return new Color(60, 64, 84, 160);
        return null;
    }

    private static Color? Quilt(float x, float y)
    {
        float u = MathF.Abs(((x + y) * 2.2f % 1f + 1f) % 1f - 0.5f), w = MathF.Abs(((x - y) * 2.2f % 1f + 1f) % 1f - 0.5f);
        if ((u < 0.02f || w < 0.02f) && MathF.Abs(x) < 0.8f && MathF.Abs(y) < 0.8f) return new Color(255, 230, 240, 140);
        return null;
    }

    // A bomb in a corner and its blast sign behind the number: a ring (all), a band across (row) or down (column).
    private static Color? BombSign(float x, float y, int kind)
    {
        var glow = new Color(255, 120, 40);
        float bx = x + 0.56f, by = y - 0.56f;
        float bd = MathF.Sqrt(bx * bx + by * by);
        if (bd < 0.2f) return bd < 0.15f ? new Color(30, 30, 40) : new Color(255, 200, 80);
        if (MathF.Abs(bx - 0.18f) < 0.03f && by > 0.15f && by < 0.32f) return new Color(255, 230, 120);
        switch (kind)
        {
            case 0:
                float r = MathF.Sqrt(x * x + y * y);
                if (MathF.Abs(r - 0.62f) < 0.06f) return new Color(glow.R, glow.G, glow.B, (byte)200);
                break;
            case 1:
                if (MathF.Abs(MathF.Abs(y) - 0.55f) < 0.05f && MathF.Abs(x) < 0.82f) return new Color(glow.R, glow.G, glow.B, (byte)200);
                break;
            default:
                if (MathF.Abs(MathF.Abs(x) - 0.55f) < 0.05f && MathF.Abs(y) < 0.82f) return new Color(glow.R, glow.G, glow.B, (byte)200);
                break;
        }
        return null;
    }

    // A gift box's ribbon crossing the face, its bow on top, in the sign colour.
    private static Color? Ribbon(float x, float y, Color sign)
    {
        if (MathF.Abs(x) < 0.1f || MathF.Abs(y + 0.15f) < 0.1f) return new Color(sign.R, sign.G, sign.B, (byte)170);
        float lx = x + 0.2f, ly = y - 0.62f, rx = x - 0.2f;
        if (lx * lx / 0.05f + ly * ly / 0.012f < 1f || rx * rx / 0.05f + ly * ly / 0.012f < 1f) return sign;
        return null;
    }

    private static Color? Chevrons(float x, float y)
    {
        float t = MathF.Abs(y) * 0.6f + x;
        if (MathF.Abs(y) < 0.75f && MathF.Abs(x) < 0.8f && ((t * 3f % 1f) + 1f) % 1f < 0.18f) return new Color(255, 210, 80, 110);
        return null;
    }

    private static Color? Hatch(float x, float y)
    {
        if ((((x + y) * 4f % 1f) + 1f) % 1f < 0.2f) return new Color(120, 130, 124, 200);
        return null;
    }

    // An arrow pointing left (the cube flips it by its x scale), yellow with a dark rim.
    private static Color[] Arrow(int w, int h)
    {
        var pixels = new Color[w * h];
        for (int py = 0; py < h; py++)
        {
            for (int px = 0; px < w; px++)
            {
                float x = (px + 0.5f) / w, y = MathF.Abs((py + 0.5f) / h - 0.5f) * 2f;
                bool head = x < 0.5f && y < x * 2f;
                bool shaft = x >= 0.45f && y < 0.38f;
                bool inHead = x < 0.5f && y < (x - 0.08f) * 2f - 0.08f;
                bool inShaft = x >= 0.4f && x < 0.95f && y < 0.22f;
                if (inHead || inShaft) pixels[py * w + px] = new Color(255, 214, 70);
                else if (head || shaft) pixels[py * w + px] = new Color(40, 36, 60);
            }
        }
        return pixels;
    }

    // A red missile pointing down, fins at the top and a bright nose at the bottom.
    private static Color[] MissileBody(int w, int h)
    {
        var pixels = new Color[w * h];
        for (int py = 0; py < h; py++)
        {
            for (int px = 0; px < w; px++)
            {
                float x = (px + 0.5f) / w * 2f - 1f, v = (py + 0.5f) / h;
                float half = v < 0.75f ? 0.42f : 0.42f * (1f - (v - 0.75f) / 0.25f);
                bool fin = v < 0.25f && MathF.Abs(x) < 0.95f - v * 2.2f;
                bool body = MathF.Abs(x) < half;
                if (!body && !fin) continue;
                Color c = body ? Color.Lerp(new Color(235, 70, 60), new Color(140, 20, 30), MathF.Abs(x) / 0.42f) : new Color(70, 70, 90);
                if (body && v > 0.55f && v < 0.62f) c = new Color(255, 240, 220);
                if (body && v > 0.85f) c = new Color(255, 200, 90);
                pixels[py * w + px] = c;
            }
        }
        return pixels;
    }

    // The finish line: a checkered band the width of the field with bright edges.
    private static Color[] FinishLine(int w, int h)
    {
        var pixels = new Color[w * h];
        const int cell = 30;
        for (int py = 0; py < h; py++)
        {
            for (int px = 0; px < w; px++)
            {
                Color c;
                if (py < 8 || py >= h - 8) c = new Color(255, 215, 60);
                else c = ((px / cell) + ((py - 8) / cell)) % 2 == 0 ? Color.White : new Color(30, 30, 40);
                pixels[py * w + px] = c;
            }
        }
        return pixels;
    }
}
