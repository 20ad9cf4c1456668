using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>Text laid out inside the element's rectangle; sizes in canvas units (design pixels).</summary>
public class Text : Graphic
{
    private string _content = string.Empty;

    public string Content
    {
        get => _content;
        set => _content = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    protected internal override void DrawGraphic(IDrawContext context)
    {
        var text = _content;
        if (text.Length == 0 || Color.A == 0) return;
        var rt = RectTransform;
        var r = rt.Rect;
        var measurer = context.Text;
        float lineHeight = measurer.LineHeight(FontSize) * LineSpacing;
        int lines = 1;
        foreach (char c in text)
            if (c == '\n') lines++;
        float blockHeight = lineHeight * lines;
        float v = Alignment.Vertical();
        float h = Alignment.Horizontal();
        float top = r.YMin + blockHeight + (r.Height - blockHeight) * v;
        var world = rt.LocalToWorldMatrix;
        int start = 0;
        for (int line = 0; line < lines; line++)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            float width = measurer.MeasureWidth(text.AsSpan(start, end - start), FontSize);
            float x = r.XMin + (r.Width - width) * h;
            context.DrawText(text, start, end - start, FontSize, new Vector2(x, top - line * lineHeight), Color, world);
            start = end + 1;
        }
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        var t = (Text)source;
        Content = t.Content;
        FontSize = t.FontSize;
        Alignment = t.Alignment;
        LineSpacing = t.LineSpacing;
    }
}
