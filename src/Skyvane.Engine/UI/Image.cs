using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// A sprite over the element's rectangle (without a sprite, a plain rectangle of its colour): stretched, nine-sliced
/// by the sprite's border, or filled in part along an axis or around a centre.
/// </summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws the middle of a sliced image (off leaves a frame).</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; its meaning depends on <see cref="FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>The shown part, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills turn clockwise (else counter-clockwise) from their origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Scales a sliced sprite's borders down (above 1) or up (below 1).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixels (canvas units are design pixels at 100 per world unit).</summary>
    public void SetNativeSize()
    {
        var sprite = Sprite;
        if (sprite == null) return;
        float k = Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(sprite.Rect.Width * k, sprite.Rect.Height * k);
    }

    protected internal override void DrawGraphic(IDrawContext context, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A == 0) return;
        var rt = RectTransform;
        var sprite = Sprite ?? Sprite.White;
        var world = rt.LocalToWorldMatrix;
        switch (Type)
        {
            case ImageType.Sliced when sprite.Border != Vector4.Zero:
                DrawSliced(context, sprite, rt.Rect, world, color);
                break;
            case ImageType.Filled when _fillAmount < 1f:
                DrawFilled(context, sprite, DrawRect(rt.Rect, sprite), world, color);
                break;
            default:
                var r = DrawRect(rt.Rect, sprite);
                context.DrawSpriteRect(sprite, r.XMin, r.YMin, r.XMax, r.YMax, world, color, grey: Grey);
                break;
        }
    }

    private RectF DrawRect(RectF r, Sprite sprite)
    {
        if (!PreserveAspect || Sprite == null || sprite.Rect.Height <= 0 || r.Height <= 0f) return r;
        float aspect = (float)sprite.Rect.Width / sprite.Rect.Height;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new RectF(r.Center.X - w * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new RectF(r.X, r.Center.Y - h * 0.5f, r.Width, h);
    }

    private void DrawSliced(IDrawContext context, Sprite sprite, RectF r, in Matrix world, Color color)
    {
        var tex = sprite.Texture;
        var sr = sprite.Rect;
        var border = sprite.Border;
        // Border pixels to canvas units, then shrunk together when the rectangle is smaller than both borders.
        float k = sprite.PixelsPerUnit / Sprite.DefaultPixelsPerUnit * (PixelsPerUnitMultiplier > 0f ? PixelsPerUnitMultiplier : 1f);
        float left = border.X / k, bottom = border.Y / k, right = border.Z / k, top = border.W / k;
        if (left + right > r.Width && left + right > 0f)
        {
            float s = r.Width / (left + right);
            left *= s;
            right *= s;
        }
        if (bottom + top > r.Height && bottom + top > 0f)
        {
            float s = r.Height / (bottom + top);
            bottom *= s;
            top *= s;
        }
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + left, r.XMax - right, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + bottom, r.YMax - top, r.YMax };
        Span<float> us = stackalloc float[]
        {
            (float)sr.X / tex.Width, (sr.X + border.X) / tex.Width, (sr.Right - border.Z) / tex.Width, (float)sr.Right / tex.Width,
        };
        // Texture rows run downwards: the bottom of the sprite is its last row.
        Span<float> vs = stackalloc float[]
        {
            (float)sr.Bottom / tex.Height, (sr.Bottom - border.Y) / tex.Height, (sr.Y + border.W) / tex.Height, (float)sr.Y / tex.Height,
        };
        for (int row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || (row == 1 && col == 1 && !FillCenter)) continue;
                var bl = Vector3.Transform(new Vector3(xs[col], ys[row], 0f), world);
                var tl = Vector3.Transform(new Vector3(xs[col], ys[row + 1], 0f), world);
                var tr = Vector3.Transform(new Vector3(xs[col + 1], ys[row + 1], 0f), world);
                var br = Vector3.Transform(new Vector3(xs[col + 1], ys[row], 0f), world);
                context.DrawQuad(tex, bl, tl, tr, br, new Vector2(us[col], vs[row + 1]), new Vector2(us[col + 1], vs[row]), color, grey: Grey);
            }
        }
    }

    private void DrawFilled(IDrawContext context, Sprite sprite, RectF r, in Matrix world, Color color)
    {
        float amount = _fillAmount;
        if (amount <= 0f) return;
        var map = new FillMap(sprite, r, world);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == 1) map.DrawPart(context, 1f - amount, 0f, 1f, 1f, color, Grey);
                else map.DrawPart(context, 0f, 0f, amount, 1f, color, Grey);
                return;
            case FillMethod.Vertical:
                if (FillOrigin == 1) map.DrawPart(context, 0f, 1f - amount, 1f, 1f, color, Grey);
                else map.DrawPart(context, 0f, 0f, 1f, amount, color, Grey);
                return;
        }
        RadialSetup(out var centre, out float start, out float full);
        float sweep = full * amount * (FillClockwise ? -1f : 1f);
        DrawSector(context, map, centre, start, sweep, color);
    }

    /// <summary>The centre (in the unit square of the rectangle), the starting angle and the full turn of a radial fill.</summary>
    private void RadialSetup(out Vector2 centre, out float startDegrees, out float fullDegrees)
    {
        int o = FillOrigin & 3;
        bool cw = FillClockwise;
        switch (FillMethod)
        {
            case FillMethod.Radial90:
            {
                // Corners 0..3: bottom-left, top-left, top-right, bottom-right; the quarter faces into the square.
                centre = o switch { 0 => new(0f, 0f), 1 => new(0f, 1f), 2 => new(1f, 1f), _ => new(1f, 0f) };
                float inward = o switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                startDegrees = cw ? inward + 45f : inward - 45f;
                fullDegrees = 90f;
                return;
            }
            case FillMethod.Radial180:
            {
                // Edges 0..3: bottom, left, top, right; the half turn faces into the square.
                centre = o switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                float inward = o switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                startDegrees = cw ? inward + 90f : inward - 90f;
                fullDegrees = 180f;
                return;
            }
            default:
                centre = new Vector2(0.5f, 0.5f);
                startDegrees = o switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                fullDegrees = 360f;
                return;
        }
    }

    /// <summary>
    /// Draws the part of the unit square swept from <paramref name="startDegrees"/> by <paramref name="sweepDegrees"/>
    /// (negative turns clockwise) around <paramref name="centre"/>, as a fan of triangles. Angles are taken in the
    /// unit square, so equal amounts cover equal lengths of the border whatever the rectangle's shape.
    /// </summary>
    private void DrawSector(IDrawContext context, in FillMap map, Vector2 centre, float startDegrees, float sweepDegrees, Color color)
    {
        float span = MathF.Abs(sweepDegrees);
        Span<Vector2> points = stackalloc Vector2[6];
        Span<float> offsets = stackalloc float[6];
        int n = 0;
        points[n] = ExitPoint(centre, startDegrees);
        offsets[n++] = 0f;
        for (int k = 0; k < 4; k++)
        {
            var corner = new Vector2(k == 1 || k == 2 ? 1f : 0f, k >= 2 ? 1f : 0f);
            var d = corner - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            float angle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            float offset = Mathf.Repeat360(sweepDegrees < 0f ? startDegrees - angle : angle - startDegrees);
            if (offset <= 0.0001f || offset >= span) continue;
            // Insertion keeps the corners in sweep order.
            int at = n;
            while (at > 1 && offsets[at - 1] > offset)
            {
                points[at] = points[at - 1];
                offsets[at] = offsets[at - 1];
                at--;
            }
            points[at] = corner;
            offsets[at] = offset;
            n++;
        }
        points[n++] = ExitPoint(centre, startDegrees + sweepDegrees);
        for (int i = 0; i + 1 < n; i++) map.DrawTriangle(context, centre, points[i], points[i + 1], color, Grey);
    }

    /// <summary>Where a ray from a point of the unit square leaves it.</summary>
    private static Vector2 ExitPoint(Vector2 from, float degrees)
    {
        double rad = degrees * Math.PI / 180.0;
        float dx = (float)Math.Cos(rad), dy = (float)Math.Sin(rad);
        if (MathF.Abs(dx) < 1e-6f) dx = 0f;
        if (MathF.Abs(dy) < 1e-6f) dy = 0f;
        float t = float.MaxValue;
        if (dx != 0f) t = MathF.Min(t, ((dx > 0f ? 1f : 0f) - from.X) / dx);
        if (dy != 0f) t = MathF.Min(t, ((dy > 0f ? 1f : 0f) - from.Y) / dy);
        var p = from + new Vector2(dx, dy) * t;
        return new Vector2(Mathf.Clamp01(p.X), Mathf.Clamp01(p.Y));
    }

    /// <summary>Maps points of the unit square to the drawn rectangle (in world space) and to the sprite's texture.</summary>
    private readonly struct FillMap
    {
        private readonly Texture _texture;
        private readonly RectF _rect;
        private readonly Matrix _world;
        private readonly Vector2 _uv0;
        private readonly Vector2 _uvSize;

        public FillMap(Sprite sprite, RectF rect, in Matrix world)
        {
            _texture = sprite.Texture;
            _rect = rect;
            _world = world;
            var sr = sprite.Rect;
            // u grows right, v grows down: the square's (0, 0) is the sprite's bottom-left, its last row.
            _uv0 = new Vector2((float)sr.X / _texture.Width, (float)sr.Bottom / _texture.Height);
            _uvSize = new Vector2((float)sr.Width / _texture.Width, -(float)sr.Height / _texture.Height);
        }

        private Vector3 Position(Vector2 p) =>
            Vector3.Transform(new Vector3(_rect.X + p.X * _rect.Width, _rect.Y + p.Y * _rect.Height, 0f), _world);

        private Vector2 Uv(Vector2 p) => _uv0 + p * _uvSize;

        public void DrawPart(IDrawContext context, float x0, float y0, float x1, float y1, Color color, bool grey)
        {
            var bl = new Vector2(x0, y0);
            var tr = new Vector2(x1, y1);
            context.DrawQuad(_texture, Position(bl), Position(new Vector2(x0, y1)), Position(tr), Position(new Vector2(x1, y0)),
                Uv(new Vector2(x0, y1)), Uv(new Vector2(x1, y0)), color, grey: grey);
        }

        public void DrawTriangle(IDrawContext context, Vector2 a, Vector2 b, Vector2 c, Color color, bool grey)
        {
            // A quad whose last two corners meet: one triangle a, b, c.
            context.DrawQuadUv(_texture, Position(a), Position(b), Position(c), Position(c), Uv(a), Uv(b), Uv(c), Uv(c), color, grey: grey);
        }
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        var i = (Image)source;
        Sprite = i.Sprite;
        Type = i.Type;
        PreserveAspect = i.PreserveAspect;
        FillCenter = i.FillCenter;
        FillMethod = i.FillMethod;
        FillOrigin = i.FillOrigin;
        _fillAmount = i._fillAmount;
        FillClockwise = i.FillClockwise;
        PixelsPerUnitMultiplier = i.PixelsPerUnitMultiplier;
    }
}
