using Microsoft.Xna.Framework;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// A whole texture over the element's rectangle, showing the part <see cref="UvRect"/> names (texture units, origin at
/// the bottom-left, y up). The texture repeats outside 0..1, so moving the rectangle's y scrolls a tiling picture
/// endlessly; the wrap is drawn as up to four clamped pieces, so every backend shows it the same way.
/// </summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The shown part of the texture; (0, 0, 1, 1) is the whole picture once.</summary>
    public RectF UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void DrawGraphic(IDrawContext context, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A == 0) return;
        var texture = Texture ?? Render.Texture.White;
        var uv = UvRect;
        var r = RectTransform.Rect;
        var world = RectTransform.LocalToWorldMatrix;
        if (uv.Width == 0f || uv.Height == 0f || float.IsNaN(uv.X) || float.IsNaN(uv.Y)) return;
        // More than a few repeats across the element is not a use this draws piece by piece.
        int maxCells = 64, cells = 0;
        float u0 = MathF.Min(uv.XMin, uv.XMax), u1 = MathF.Max(uv.XMin, uv.XMax);
        float v0 = MathF.Min(uv.YMin, uv.YMax), v1 = MathF.Max(uv.YMin, uv.YMax);
        for (float cv = MathF.Floor(v0); cv < v1 && cells < maxCells; cv += 1f)
        {
            float pv0 = MathF.Max(v0, cv), pv1 = MathF.Min(v1, cv + 1f);
            if (pv1 <= pv0) continue;
            for (float cu = MathF.Floor(u0); cu < u1 && cells < maxCells; cu += 1f, cells++)
            {
                float pu0 = MathF.Max(u0, cu), pu1 = MathF.Min(u1, cu + 1f);
                if (pu1 <= pu0) continue;
                // Where the piece sits in the rectangle (a flipped rect mirrors it), and which part of the picture it shows.
                float x0 = r.X + (Flip(pu0, uv.X, uv.Width)) * r.Width, x1 = r.X + Flip(pu1, uv.X, uv.Width) * r.Width;
                float y0 = r.Y + Flip(pv0, uv.Y, uv.Height) * r.Height, y1 = r.Y + Flip(pv1, uv.Y, uv.Height) * r.Height;
                float tu0 = pu0 - cu, tu1 = pu1 - cu;
                // Texture rows run downwards.
                float tvTop = 1f - (pv1 - cv), tvBottom = 1f - (pv0 - cv);
                var bl = Vector3.Transform(new Vector3(x0, y0, 0f), world);
                var tl = Vector3.Transform(new Vector3(x0, y1, 0f), world);
                var tr = Vector3.Transform(new Vector3(x1, y1, 0f), world);
                var br = Vector3.Transform(new Vector3(x1, y0, 0f), world);
                context.DrawQuad(texture, bl, tl, tr, br, new Vector2(tu0, tvTop), new Vector2(tu1, tvBottom), color, grey: Grey);
            }
        }
    }

    private static float Flip(float value, float start, float size) => (value - start) / size;

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        var i = (RawImage)source;
        Texture = i.Texture;
        UvRect = i.UvRect;
    }
}
