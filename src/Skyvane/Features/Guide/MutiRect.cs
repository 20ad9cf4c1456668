using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>
/// The guide's mask: it dims everything over its rectangle except its holes, and takes every touch outside them;
/// a touch in a hole passes to what lies below. Holes are rectangles and circles in coordinates normalised to the
/// graphic's own rectangle (0..1; a circle's radius is a share of the height).
/// </summary>
public sealed class MutiRect : Graphic
{
    private readonly List<RectF> _rects = new();
    private readonly List<Vector3> _circles = new();
    private readonly List<float> _edges = new();

    public IReadOnlyList<RectF> Rects => _rects;

    public void Clear()
    {
        _rects.Clear();
        _circles.Clear();
    }

    public void AddRect(RectF rect) => _rects.Add(rect);

    public void AddCircle(float x, float y, float radius) => _circles.Add(new Vector3(x, y, radius));

    /// <summary>A world rectangle seen through the main orthographic camera, in the screen's normalised space.</summary>
    public static RectF WorldToNormalised(RectF world, Camera camera, float screenWidth, float screenHeight)
    {
        float viewHeight = 2f * camera.OrthographicSize;
        float viewWidth = viewHeight * screenWidth / screenHeight;
        var c = camera.Transform.Position;
        return new RectF((world.X - (c.X - viewWidth * 0.5f)) / viewWidth, (world.Y - (c.Y - viewHeight * 0.5f)) / viewHeight,
            world.Width / viewWidth, world.Height / viewHeight);
    }

    /// <summary>Whether a point normalised to the graphic lies in a hole.</summary>
    public bool InHole(Vector2 p, float aspect)
    {
        for (int i = 0; i < _rects.Count; i++)
            if (_rects[i].Contains(p)) return true;
        for (int i = 0; i < _circles.Count; i++)
        {
            var c = _circles[i];
            var d = new Vector2((p.X - c.X) * aspect, p.Y - c.Y);
            if (d.Length() <= c.Z) return true;
        }
        return false;
    }

    protected override bool HitTest(Vector2 worldPoint)
    {
        if (!RectTransform.ContainsWorldPoint(worldPoint)) return false;
        var r = RectTransform.Rect;
        var local = Vector3.Transform(new Vector3(worldPoint, 0f), RectTransform.WorldToLocalMatrix);
        var p = new Vector2((local.X - r.XMin) / r.Width, (local.Y - r.YMin) / r.Height);
        return !InHole(p, r.Width / r.Height);
    }

    // The dim is drawn in horizontal bands between the holes' top and bottom edges, leaving each hole clear.
    protected override void DrawGraphic(IDrawContext context, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A == 0) return;
        var r = RectTransform.Rect;
        var world = RectTransform.LocalToWorldMatrix;
        _edges.Clear();
        _edges.Add(0f);
        _edges.Add(1f);
        for (int i = 0; i < _rects.Count; i++)
        {
            _edges.Add(Math.Clamp(_rects[i].YMin, 0f, 1f));
            _edges.Add(Math.Clamp(_rects[i].YMax, 0f, 1f));
        }
        _edges.Sort();
        for (int e = 0; e + 1 < _edges.Count; e++)
        {
            float y0 = _edges[e], y1 = _edges[e + 1];
            if (y1 - y0 <= 0f) continue;
            float mid = (y0 + y1) * 0.5f;
            float x = 0f;
            // Walks the band from the left, drawing up to each hole that spans it (holes taken left to right).
            while (x < 1f)
            {
                float holeStart = 1f, holeEnd = 1f;
                for (int i = 0; i < _rects.Count; i++)
                {
                    var h = _rects[i];
                    if (mid < h.YMin || mid > h.YMax || h.XMax <= x) continue;
                    float start = Math.Max(h.XMin, x);
                    if (start < holeStart)
                    {
                        holeStart = start;
                        holeEnd = Math.Min(1f, h.XMax);
                    }
                }
                if (holeStart > x) Band(context, r, world, x, holeStart, y0, y1, color);
                x = Math.Max(holeEnd, holeStart);
                if (holeStart >= 1f) break;
            }
        }
    }

    private void Band(IDrawContext context, RectF r, Matrix world, float x0, float x1, float y0, float y1, Color color) =>
        context.DrawSpriteRect(Sprite.White, r.XMin + x0 * r.Width, r.YMin + y0 * r.Height, r.XMin + x1 * r.Width, r.YMin + y1 * r.Height,
            world, color, grey: Grey);
}
