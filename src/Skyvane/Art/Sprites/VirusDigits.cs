/*
 * Draws the characters of the numbers shown on viruses and packs them into one sprite atlas.
 * BuildAtlas hands out the atlas kept in Built, or has Make build it: for each character Glyph
 * supplies strokes as lists of points in glyph units, and Draw turns them into pixels. Draw has
 * NearestStroke fill a map of distances to the strokes, then derives fill, rim and transparency
 * from that distance alone. Line, Arc, Bezier and Join only produce points, so thickness and
 * colour are decided in Draw.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Art.Sprites;

/// <summary>
/// The characters of the numbers on viruses: bold rounded strokes, white with a dark rim, one sprite per character
/// ("bingdu_" + character) packed into one atlas. Each picture is as wide as its ink plus 30 pixels, so the number's
/// fixed 0.3 padding leaves the rims just touching.
/// </summary>
public static class VirusDigits
{
    /// <summary>
    /// Make puts this before the character to name its sprite, so '7' is stored as "bingdu_7" and a
    /// lookup has to form the same name.
    /// </summary>
    public const string Prefix = "bingdu_";

    /// <summary>Every character a hit-point text can hold: digits, the decimal point and the unit letters.</summary>
    public const string Characters = "0123456789.KMBTPEZYS";

    private const int Height = 128;
    /// <summary>
    /// Pixels per glyph unit. Strokes between y 0.08 and 0.92 land on rows 104.32 and 23.68, and
    /// with 13 pixels of ink around them they still fit in the 128 rows.
    /// </summary>
    private const float GlyphScale = 96f;
    private const float Baseline = 16f;
    /// <summary>
    /// Half the width of the white stroke, measured from its centre line. Rim is added outside it,
    /// so a line is 2 × (8.5 + 4.5) = 26 pixels thick in all.
    /// </summary>
    private const float Stroke = 8.5f;
    private const float Rim = 4.5f;
    private const float Gap = 30f;

    private static readonly Color RimColor = new(28, 24, 48);
    private static readonly Color FillTop = new(255, 255, 255);
    private static readonly Color FillBottom = new(214, 222, 240);

    private static readonly Dictionary<string, SpriteAtlas> Built = new();

    /// <summary>The atlas of every character, made once per name and shared (its pictures never change).</summary>
    public static SpriteAtlas BuildAtlas(string name)
    {
        // The lock spans both the lookup and the making, so two threads asking for the same name
        // get the same atlas. If Make throws, nothing is stored and the next call tries again.
        lock (Built)
        {
            if (!Built.TryGetValue(name, out var atlas))
            {
                atlas = Make(name);
                Built[name] = atlas;
            }
            return atlas;
        }
    }

    private static SpriteAtlas Make(string name)
    {
        var builder = new AtlasBuilder(name, 1024);
        // A character added here needs a case in Glyph too: without strokes, Draw has no points to
        // measure a width from.
        foreach (char c in Characters)
        {
            var strokes = Glyph(c);
            Draw(strokes, out int width, out var pixels);
            builder.Add(Prefix + c, width, Height, pixels, new Vector2(0.5f, 0.5f));
        }
        return builder.Build();
    }

    private static void Draw(List<Vector2[]> strokes, out int width, out Color[] pixels)
    {
        float minX = float.MaxValue, maxX = float.MinValue;
        foreach (var line in strokes)
        {
            foreach (var p in line)
            {
                minX = MathF.Min(minX, p.X);
                maxX = MathF.Max(maxX, p.X);
            }
        }
        // The points mark centre lines, so half a stroke and a rim are added on both sides. For
        // '1' the span is 0.18 × 96 = 17.28, the ink 43.28 and the width 74; for '.' the span is 0
        // and the width 56.
        float ink = (maxX - minX) * GlyphScale + 2f * (Stroke + Rim);
        width = (int)MathF.Ceiling(ink + Gap);
        // Centres the span and takes out the glyph's own left edge. For '.' this gives 28 − 9.6 =
        // 18.4, which puts its point at x 0.1 on pixel 28, the middle of 56.
        float offsetX = (width - (maxX - minX) * GlyphScale) * 0.5f - minX * GlyphScale;
        pixels = new Color[width * Height];
        var distance = NearestStroke(strokes, width, offsetX);
        for (int y = 0; y < Height; y++)
        {
            // Picture rows run top down; glyph y runs up from the baseline.
            float gy = (Height - y - 0.5f - Baseline) / GlyphScale;
            for (int x = 0; x < width; x++)
            {
                float d = distance[y * width + x];
                // Coverage falls from 1 to 0 over one pixel around the edge: full up to a distance
                // of 12.5, none from 13.5 on. Skipped pixels keep the array's default, which is
                // fully transparent.
                float outer = Math.Clamp(Stroke + Rim - d + 0.5f, 0f, 1f);
                if (outer <= 0f) continue;
                float inner = Math.Clamp(Stroke - d + 0.5f, 0f, 1f);
                // The gradient follows glyph height, from FillBottom at the baseline to FillTop
                // one unit above. The clamp holds the end colours for rows beyond that range.
                var fill = Color.Lerp(FillBottom, FillTop, Math.Clamp(gy, 0f, 1f));
                var c = Color.Lerp(RimColor, fill, inner);
                // Only alpha carries the outer coverage; the colour is not multiplied by it.
                pixels[y * width + x] = new Color(c.R, c.G, c.B, (byte)(255 * outer));
            }
        }
    }

    /// <summary>
    /// Distance in pixels from every pixel to the nearest stroke, each segment visiting only the pixels its ink can
    /// reach, so a glyph costs its ink area rather than its area times its segments.
    /// </summary>
    private static float[] NearestStroke(List<Vector2[]> strokes, int width, float offsetX)
    {
        var best = new float[width * Height];
        // Minimum search starts from the largest value, so pixels that no segment visits read as
        // infinitely far and Draw leaves them empty.
        Array.Fill(best, float.MaxValue);
        // Must stay at or above the 13.5 pixels where Draw's outer coverage ends, or the rim would
        // be cut off square at the edge of the visited box.
        float reach = Stroke + Rim + 1f;
        foreach (var line in strokes)
        {
            // A single point has no segment for the loop below, so it is visited as a segment of
            // zero length, which gives a round dot.
            if (line.Length == 1)
            {
                Visit(best, width, offsetX, line[0], line[0], reach);
                continue;
            }
            for (int i = 1; i < line.Length; i++) Visit(best, width, offsetX, line[i - 1], line[i], reach);
        }
        return best;
    }

    private static void Visit(float[] best, int width, float offsetX, Vector2 a, Vector2 b, float reach)
    {
        // Glyph units to picture pixels: x right from offsetX, y down from the top.
        float ax = offsetX + a.X * GlyphScale, bx = offsetX + b.X * GlyphScale;
        float ay = Height - Baseline - a.Y * GlyphScale, by = Height - Baseline - b.Y * GlyphScale;
        // The box around the segment, widened by reach and clipped to the picture. For '.' the
        // point lies at (28, 101.44), so columns 14 to 42 and rows 87 to 116 are visited.
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ax, bx) - reach));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(ax, bx) + reach));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ay, by) - reach));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(ay, by) + reach));
        var pa = new Vector2(ax, ay);
        var pb = new Vector2(bx, by);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float d = SegmentDistance(new Vector2(x + 0.5f, y + 0.5f), pa, pb);
                int i = y * width + x;
                // Keeping the smaller value merges overlapping strokes into one shape, with no rim
                // drawn where they cross.
                if (d < best[i]) best[i] = d;
            }
        }
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        // The position of the nearest point along the segment, clamped to its ends, which makes
        // stroke ends round. Zero length takes t = 0 to avoid dividing by zero; Join produces such
        // segments where two parts share a point.
        float t = len <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    // Strokes in a box one unit high (y up from the baseline) and about 0.6 wide.
    private static List<Vector2[]> Glyph(char c)
    {
        var s = new List<Vector2[]>();
        switch (c)
        {
            case '0': s.Add(Arc(0.3f, 0.5f, 0.24f, 0.4f, 0f, 360f)); break;
            case '1': s.Add(Line(0.12f, 0.76f, 0.3f, 0.92f, 0.3f, 0.08f)); break;
            case '2':
                // The arc ends near (0.49, 0.56) and the line starts at (0.08, 0.08); joining them
                // makes the diagonal of the 2 without listing it.
                s.Add(Join(Arc(0.3f, 0.69f, 0.23f, 0.23f, 160f, -35f), Line(0.08f, 0.08f, 0.56f, 0.08f)));
                break;
            case '3':
                s.Add(Arc(0.29f, 0.72f, 0.2f, 0.2f, 150f, -90f));
                // Starts at (0.29, 0.52), exactly where the upper arc ends, so the two separate
                // strokes meet.
                s.Add(Arc(0.29f, 0.3f, 0.24f, 0.22f, 90f, -155f));
                break;
            case '4': s.Add(Line(0.44f, 0.08f, 0.44f, 0.92f, 0.05f, 0.34f, 0.58f, 0.34f)); break;
            case '5':
                s.Add(Join(Line(0.54f, 0.92f, 0.14f, 0.92f, 0.11f, 0.54f), Arc(0.31f, 0.33f, 0.24f, 0.24f, 125f, -155f)));
                break;
            case '6':
                s.Add(Arc(0.31f, 0.31f, 0.23f, 0.23f, 0f, 360f));
                s.Add(Bezier(new Vector2(0.5f, 0.9f), new Vector2(0.12f, 0.86f), new Vector2(0.08f, 0.34f)));
                break;
            case '7': s.Add(Line(0.05f, 0.92f, 0.56f, 0.92f, 0.22f, 0.08f)); break;
            case '8':
                s.Add(Arc(0.3f, 0.72f, 0.19f, 0.19f, 0f, 360f));
                s.Add(Arc(0.3f, 0.29f, 0.24f, 0.22f, 0f, 360f));
                break;
            case '9':
                s.Add(Arc(0.29f, 0.69f, 0.23f, 0.23f, 0f, 360f));
                s.Add(Bezier(new Vector2(0.52f, 0.66f), new Vector2(0.5f, 0.14f), new Vector2(0.1f, 0.1f)));
                break;
            case '.': s.Add(new[] { new Vector2(0.1f, 0.11f) }); break;
            case 'K':
                s.Add(Line(0.08f, 0.92f, 0.08f, 0.08f));
                s.Add(Line(0.54f, 0.92f, 0.1f, 0.44f));
                s.Add(Line(0.24f, 0.58f, 0.56f, 0.08f));
                break;
            case 'M': s.Add(Line(0.05f, 0.08f, 0.08f, 0.92f, 0.35f, 0.36f, 0.62f, 0.92f, 0.65f, 0.08f)); break;
            case 'B':
                s.Add(Join(Line(0.08f, 0.5f, 0.08f, 0.92f, 0.3f, 0.92f), Arc(0.3f, 0.71f, 0.2f, 0.21f, 90f, -90f), Line(0.08f, 0.5f)));
                s.Add(Join(Line(0.08f, 0.5f, 0.08f, 0.08f, 0.32f, 0.08f), Arc(0.32f, 0.29f, 0.23f, 0.21f, -90f, 90f), Line(0.08f, 0.5f)));
                break;
            case 'T':
                s.Add(Line(0.03f, 0.92f, 0.59f, 0.92f));
                s.Add(Line(0.31f, 0.92f, 0.31f, 0.08f));
                break;
            case 'P': s.Add(Join(Line(0.08f, 0.08f, 0.08f, 0.92f, 0.32f, 0.92f), Arc(0.32f, 0.69f, 0.22f, 0.23f, 90f, -90f), Line(0.08f, 0.46f))); break;
            case 'E':
                s.Add(Line(0.54f, 0.92f, 0.08f, 0.92f, 0.08f, 0.08f, 0.54f, 0.08f));
                s.Add(Line(0.08f, 0.5f, 0.46f, 0.5f));
                break;
            case 'Z': s.Add(Line(0.07f, 0.92f, 0.54f, 0.92f, 0.07f, 0.08f, 0.56f, 0.08f)); break;
            case 'Y':
                s.Add(Line(0.04f, 0.92f, 0.31f, 0.5f, 0.58f, 0.92f));
                s.Add(Line(0.31f, 0.5f, 0.31f, 0.08f));
                break;
            case 'S':
                s.Add(Join(Arc(0.3f, 0.71f, 0.21f, 0.2f, 25f, 270f), Arc(0.3f, 0.3f, 0.24f, 0.21f, 90f, -155f)));
                break;
        }
        return s;
    }

    /// <summary>
    /// Takes x and y in turn, so the numbers must come in pairs; one pair gives a single point,
    /// used to close a shape in Join.
    /// </summary>
    private static Vector2[] Line(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return points;
    }

    // An elliptic arc from one angle to another in degrees (counter-clockwise when the end is larger).
    private static Vector2[] Arc(float cx, float cy, float rx, float ry, float from, float to)
    {
        // About one step per 8 degrees, but at least 8 steps: a full circle gets 45 steps and 46
        // points, the last falling on the first to close it.
        int steps = Math.Max(8, (int)(MathF.Abs(to - from) / 8f));
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = MathHelper.ToRadians(from + (to - from) * i / steps);
            points[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return points;
    }

    private static Vector2[] Bezier(Vector2 a, Vector2 control, Vector2 b)
    {
        const int steps = 16;
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            points[i] = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
        }
        return points;
    }

    /// <summary>
    /// Chains the parts into one polyline, so a straight stroke also appears between the end of one
    /// part and the start of the next.
    /// </summary>
    private static Vector2[] Join(params Vector2[][] parts)
    {
        var all = new List<Vector2>();
        foreach (var part in parts) all.AddRange(part);
        return all.ToArray();
    }
}
