using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>A sprite stretched over the element's rectangle; without a sprite, a plain rectangle of its colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    protected internal override void DrawGraphic(IDrawContext context)
    {
        if (Color.A == 0) return;
        var rt = RectTransform;
        var r = rt.Rect;
        float x0 = r.XMin, y0 = r.YMin, x1 = r.XMax, y1 = r.YMax;
        var sprite = Sprite;
        if (sprite != null && PreserveAspect && sprite.Rect.Height > 0 && r.Height > 0)
        {
            float aspect = (float)sprite.Rect.Width / sprite.Rect.Height;
            if (r.Width / r.Height > aspect)
            {
                float w = r.Height * aspect;
                x0 = r.Center.X - w * 0.5f;
                x1 = x0 + w;
            }
            else
            {
                float h = r.Width / aspect;
                y0 = r.Center.Y - h * 0.5f;
                y1 = y0 + h;
            }
        }
        var world = rt.LocalToWorldMatrix;
        context.DrawSpriteRect(sprite ?? Sprite.White, x0, y0, x1, y1, world, Color, grey: Grey);
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        var i = (Image)source;
        Sprite = i.Sprite;
        PreserveAspect = i.PreserveAspect;
    }
}
