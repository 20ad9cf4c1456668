using Microsoft.Xna.Framework;

namespace Skyvane.Art.Sprites;

/// <summary>
/// Paints anti-aliased shapes into a square picture from signed distances. Shapes are given in the unit square
/// (x right, y down, 0..1) and return the distance to their edge in the same units, negative inside.
/// </summary>
internal sealed class IconPainter
{
    public delegate float Shape(float x, float y);

    private readonly int _size;

    public IconPainter(int size)
    {
        _size = size;
        Pixels = new Color[size * size];
    }

    public Color[] Pixels { get; }

    /// <summary>Lays the shape over the picture in one colour.</summary>
    public void Fill(Shape shape, Color color) => Fill(shape, (_, _) => color);

    /// <summary>Lays the shape over the picture, its colour read per point.</summary>
    public void Fill(Shape shape, Func<float, float, Color> color)
    {
        float inv = 1f / _size;
        for (int py = 0; py < _size; py++)
        {
            for (int px = 0; px < _size; px++)
            {
                float x = (px + 0.5f) * inv, y = (py + 0.5f) * inv;
                float coverage = Math.Clamp(0.5f - shape(x, y) * _size, 0f, 1f);
                if (coverage <= 0f) continue;
                var c = color(x, y);
                float a = coverage * c.A / 255f;
                int i = py * _size + px;
                Pixels[i] = Over(Pixels[i], c, a);
            }
        }
    }

    private static Color Over(Color dst, Color src, float a)
    {
        float da = dst.A / 255f;
        float oa = a + da * (1f - a);
        if (oa <= 0f) return Color.Transparent;
        float r = (src.R * a + dst.R * da * (1f - a)) / oa;
        float g = (src.G * a + dst.G * da * (1f - a)) / oa;
        float b = (src.B * a + dst.B * da * (1f - a)) / oa;
        return new Color((int)(r + 0.5f), (int)(g + 0.5f), (int)(b + 0.5f), (int)(oa * 255f + 0.5f));
    }

    public static Shape Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
    };

    public static Shape Ring(float cx, float cy, float r, float halfWidth)
    {
        var c = Circle(cx, cy, r);
        return (x, y) => MathF.Abs(c(x, y)) - halfWidth;
    }

    /// <summary>A box from its corners, with rounded corners of the given radius.</summary>
    public static Shape Box(float x0, float y0, float x1, float y1, float radius = 0f)
    {
        float cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f, hx = (x1 - x0) * 0.5f - radius, hy = (y1 - y0) * 0.5f - radius;
        return (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
            float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        };
    }

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Shape Segment(float ax, float ay, float bx, float by, float halfWidth) => (x, y) =>
    {
        float pax = x - ax, pay = y - ay, bax = bx - ax, bay = by - ay;
        float h = Math.Clamp((pax * bax + pay * bay) / (bax * bax + bay * bay), 0f, 1f);
        float dx = pax - bax * h, dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy) - halfWidth;
    };

    /// <summary>Any simple polygon, its corners as x, y pairs.</summary>
    public static Shape Polygon(params float[] xy)
    {
        int n = xy.Length / 2;
        return (x, y) =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float vix = xy[2 * i], viy = xy[2 * i + 1], vjx = xy[2 * j], vjy = xy[2 * j + 1];
                float ex = vjx - vix, ey = vjy - viy, wx = x - vix, wy = y - viy;
                float t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
                float bx = wx - ex * t, by = wy - ey * t;
                d = MathF.Min(d, bx * bx + by * by);
                if ((viy > y) != (vjy > y) && x < (vjx - vix) * (y - viy) / (vjy - viy) + vix) inside = !inside;
            }
            float dist = MathF.Sqrt(d);
            return inside ? -dist : dist;
        };
    }

    /// <summary>A regular star of the given number of points, the first pointing up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = -MathF.PI / 2f + i * MathF.PI / points;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return Polygon(xy);
    }

    public static Shape Union(Shape a, Shape b) => (x, y) => MathF.Min(a(x, y), b(x, y));

    public static Shape Intersect(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    public static Shape Subtract(Shape a, Shape b) => (x, y) => MathF.Max(a(x, y), -b(x, y));

    /// <summary>The shape grown outwards by the width (an outline drawn under it).</summary>
    public static Shape Grow(Shape a, float width) => (x, y) => a(x, y) - width;

    /// <summary>The shape turned about a point, in degrees clockwise on screen.</summary>
    public static Shape Rotate(Shape a, float cx, float cy, float degrees)
    {
        float rad = -degrees * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return a(cx + dx * cos - dy * sin, cy + dx * sin + dy * cos);
        };
    }
}
