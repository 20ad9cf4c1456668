/*
 * Splits the text at each '\n' and draws the lines one by one, each measured and shifted by
 * itself, so lines of different widths each align to the anchor. Offsets are in the object's local
 * space; the world matrix passed with each draw places them.
 */
using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Render;

/// <summary>Text drawn in the world at the object's transform, in a system font.</summary>
public sealed class WorldText : Renderer
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Font size in world units (the height of one em).</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    protected override void DrawRenderer(IDrawContext context)
    {
        var text = Text;
        if (string.IsNullOrEmpty(text) || Color.A == 0) return;
        var world = Transform.LocalToWorldMatrix;
        var measurer = context.Text;
        float lineHeight = measurer.LineHeight(FontSize);
        int lines = 1;
        foreach (char c in text)
            if (c == '\n') lines++;
        float top = lineHeight * lines * Anchor.Vertical();
        float h = Anchor.Horizontal();
        int start = 0;
        for (int line = 0; line < lines; line++)
        {
            // The last line has no '\n' after it, so it ends at the text's end. "a\n" counts two
            // lines; the second starts at 2, the text's length, and is empty.
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            float width = measurer.MeasureWidth(text.AsSpan(start, end - start), FontSize);
            context.DrawText(text.AsSpan(start, end - start), FontSize, new Vector2(-width * h, top - line * lineHeight), Color, world);
            start = end + 1;
        }
    }
}
