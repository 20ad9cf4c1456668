using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Engine.UI;

/// <summary>
/// Text laid out inside the element's rectangle; sizes in canvas units (design pixels). "\n" starts a line;
/// with <see cref="RichText"/>, &lt;color=#rrggbb&gt;…&lt;/color&gt; (or #rrggbbaa) colours a part.
/// </summary>
public class Text : Graphic
{
    private readonly TextLayout _layout = new();
    // The shown characters come from a string (Content) or from the kept buffer (SetChars). A string asked of
    // buffered characters is made once and kept until they change.
    private string? _content = string.Empty;
    private char[] _chars = Array.Empty<char>();
    private int _length;
    private bool _buffered;
    // Changes with the characters; the layout is rebuilt when it differs from the one it was built for.
    private int _revision;

    public string Content
    {
        get => _content ??= new string(_chars, 0, _length);
        set
        {
            value ??= string.Empty;
            if (ReferenceEquals(value, _content) && !_buffered) return;
            _content = value;
            _buffered = false;
            _revision++;
        }
    }

    /// <summary>The characters drawn, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _buffered ? _chars.AsSpan(0, _length) : _content.AsSpan();

    /// <summary>
    /// Shows a copy of <paramref name="chars"/> kept in the text's own buffer, for texts that change often (counters):
    /// nothing is allocated once the buffer is large enough, and the same characters again change nothing.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars)) return;
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, Math.Max(16, _chars.Length * 2))];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _buffered = true;
        _content = null;
        _revision++;
    }

    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Colour tags are read (else shown as written).</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Long lines break at spaces (or between CJK characters) to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>A copy of the text drawn first in this colour, <see cref="ShadowOffset"/> away (transparent: none).</summary>
    public Color ShadowColor { get; set; } = Color.Transparent;

    /// <summary>Where the shadow sits from the text, in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -4f);

    /// <summary>Width of the longest line (without wrapping), with the loop's font metrics.</summary>
    public float PreferredWidth
    {
        get
        {
            _layout.Update(Chars, _revision, RichText, FontSize, 0f, Measurer);
            return _layout.MaxLineWidth;
        }
    }

    /// <summary>Height of all lines as they wrap in the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var measurer = Measurer;
            _layout.Update(Chars, _revision, RichText, FontSize, WrapWidth, measurer);
            return _layout.LineCount * measurer.LineHeight(FontSize) * LineSpacing;
        }
    }

    private static ITextMeasurer Measurer => GameLoop.CurrentOrNull?.TextMeasurer ?? ApproximateTextMeasurer.Instance;

    private float WrapWidth => Wrap ? RectTransform.Size.X : 0f;

    protected internal override void DrawGraphic(IDrawContext context, float alpha)
    {
        var text = Chars;
        var baseColor = DrawColor(alpha);
        if (text.Length == 0 || baseColor.A == 0) return;
        var rt = RectTransform;
        var r = rt.Rect;
        var measurer = context.Text;
        _layout.Update(text, _revision, RichText, FontSize, WrapWidth, measurer);
        float lineHeight = measurer.LineHeight(FontSize) * LineSpacing;
        float blockHeight = lineHeight * _layout.LineCount;
        float v = Alignment.Vertical();
        float h = Alignment.Horizontal();
        float top = r.YMin + blockHeight + (r.Height - blockHeight) * v;
        var world = rt.LocalToWorldMatrix;
        if (Grey) baseColor = ToGrey(baseColor);
        var runs = _layout.Runs;
        if (ShadowColor.A > 0)
        {
            var shadow = Combine(ShadowColor, alpha);
            if (Grey) shadow = ToGrey(shadow);
            DrawRuns(context, text, r, h, top, lineHeight, world, shadow, alpha, ShadowOffset, shadowRuns: true);
        }
        DrawRuns(context, text, r, h, top, lineHeight, world, baseColor, alpha, Vector2.Zero, shadowRuns: false);
    }

    private void DrawRuns(IDrawContext context, ReadOnlySpan<char> text, Maths.RectF r, float h, float top, float lineHeight, in Matrix world,
        Color baseColor, float alpha, Vector2 offset, bool shadowRuns)
    {
        var runs = _layout.Runs;
        int line = -1;
        float x = 0f;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Line != line)
            {
                line = run.Line;
                x = r.XMin + (r.Width - _layout.LineWidth(line)) * h;
            }
            var color = baseColor;
            if (run.HasColor && !shadowRuns)
            {
                var c = run.Color;
                color = Combine(new Color(c.R, c.G, c.B, c.A * Color.A / 255), alpha);
                if (Grey) color = ToGrey(color);
            }
            context.DrawText(text.Slice(run.Start, run.Length), FontSize, new Vector2(x, top - line * lineHeight) + offset, color, world);
            x += run.Width;
        }
    }

    private static Color ToGrey(Color c)
    {
        int l = (c.R * 77 + c.G * 150 + c.B * 29) >> 8;
        return new Color(l, l, l, c.A);
    }

    internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyStateFrom(source, remap);
        var t = (Text)source;
        if (t._buffered) SetChars(t.Chars);
        else Content = t.Content;
        FontSize = t.FontSize;
        Alignment = t.Alignment;
        LineSpacing = t.LineSpacing;
        RichText = t.RichText;
        Wrap = t.Wrap;
        ShadowColor = t.ShadowColor;
        ShadowOffset = t.ShadowOffset;
    }
}
