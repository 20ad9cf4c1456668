/*
 * Lays a text out in two stages and keeps the result of both. Parse splits the characters into
 * coloured runs per written line, without measuring; Measure cuts those runs where FindBreaks
 * wraps them and fills _runs and _lineWidths. Update decides which stage must run again, so a new
 * font size or width is measured without parsing. Runs hold indexes into the text, not characters,
 * so they must be read against the same text that was given to Update.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Engine.UI;

/// <summary>
/// The runs of one text: stretches of its characters of one colour on one line, with their widths. Rich-text tags
/// (&lt;color=#rrggbb&gt; or #rrggbbaa, &lt;/color&gt;) are taken out, "\n" starts a line and wrapping breaks lines at
/// spaces or between CJK characters. Rebuilt only when the text or what it is measured with changes.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Start counts in the full text, tags included. In _parsed, Line is the written line and Width
    /// is not yet set; in _runs, Line is the line after wrapping.
    /// </summary>
    internal struct Run
    {
        public int Start;
        public int Length;
        public int Line;
        public bool HasColor;
        public Color Color;
        public float Width;
    }

    private readonly List<Run> _parsed = new();
    private readonly List<Run> _runs = new();
    private readonly List<float> _lineWidths = new();
    private readonly List<Color> _colorStack = new();
    private readonly List<int> _breaks = new();
    /// <summary>
    /// Differs from a count that starts at 0, so the first Update parses.
    /// </summary>
    private int _revision = -1;
    private bool _rich;
    /// <summary>
    /// Kept apart from the runs because an empty line has none: "a\n\nb" gives two runs but three
    /// lines.
    /// </summary>
    private int _parsedLines;
    private float _fontSize = -1f;
    private float _wrapWidth = -1f;
    private ITextMeasurer? _measurer;

    /// <summary>
    /// The live list, refilled by the next Measure, so it should not be held across an Update.
    /// </summary>
    public List<Run> Runs => _runs;

    public int LineCount => _lineWidths.Count;

    public float LineWidth(int line) => _lineWidths[line];

    public float MaxLineWidth
    {
        get
        {
            float w = 0f;
            foreach (float x in _lineWidths) w = MathF.Max(w, x);
            return w;
        }
    }

    /// <summary>
    /// Brings the runs up to date; <paramref name="revision"/> is the owner's count of changes to the characters, so
    /// the same revision means the same text. <paramref name="wrapWidth"/> of 0 or less does not wrap.
    /// </summary>
    public void Update(ReadOnlySpan<char> text, int revision, bool rich, float fontSize, float wrapWidth, ITextMeasurer measurer)
    {
        bool parse = revision != _revision || rich != _rich;
        if (parse)
        {
            _revision = revision;
            _rich = rich;
            Parse(text, rich);
        }
        // Fresh runs must be measured even if the rest is unchanged. Just the last inputs are
        // remembered, so callers that alternate between two wrap widths measure every time.
        if (!parse && fontSize == _fontSize && wrapWidth == _wrapWidth && ReferenceEquals(measurer, _measurer)) return;
        _fontSize = fontSize;
        _wrapWidth = wrapWidth;
        _measurer = measurer;
        Measure(text, fontSize, wrapWidth, measurer);
    }

    private void Parse(ReadOnlySpan<char> text, bool rich)
    {
        _parsed.Clear();
        _colorStack.Clear();
        int line = 0, runStart = 0, i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                // The newline itself falls between two runs. The colour stack is left alone, so an
                // open colour carries on to the next line.
                AddParsed(runStart, i, line);
                line++;
                runStart = ++i;
                continue;
            }
            if (rich && ch == '<' && TryTag(text, i, out int tagLength, out bool closing, out var color))
            {
                // Must come before the stack changes, since AddParsed takes its colour from the
                // top and this text precedes the tag.
                AddParsed(runStart, i, line);
                if (closing) _colorStack.RemoveAt(_colorStack.Count - 1);
                else _colorStack.Add(color);
                i += tagLength;
                runStart = i;
                continue;
            }
            i++;
        }
        // Adds what follows the last tag or newline. An empty text adds no run but still counts as
        // one line.
        AddParsed(runStart, text.Length, line);
        _parsedLines = line + 1;
    }

    private void AddParsed(int start, int end, int line)
    {
        // Neighbouring tags or newlines leave nothing between them.
        if (end <= start) return;
        bool hasColor = _colorStack.Count > 0;
        _parsed.Add(new Run
        {
            Start = start,
            Length = end - start,
            Line = line,
            HasColor = hasColor,
            Color = hasColor ? _colorStack[^1] : default,
        });
    }

    /// <summary>A colour tag at <paramref name="at"/>; a closing tag with nothing open is plain text.</summary>
    private bool TryTag(ReadOnlySpan<char> text, int at, out int length, out bool closing, out Color color)
    {
        length = 0;
        color = default;
        var rest = text.Slice(at);
        closing = rest.StartsWith("</color>", StringComparison.OrdinalIgnoreCase);
        if (closing)
        {
            length = 8;
            // False makes Parse keep the tag as text, and so guards its RemoveAt against an empty
            // stack.
            return _colorStack.Count > 0;
        }
        if (!rest.StartsWith("<color=", StringComparison.OrdinalIgnoreCase)) return false;
        int end = rest.IndexOf('>');
        if (end < 0) return false;
        // Skips the 7 characters of the opening; quotes around the value are allowed.
        var value = rest.Slice(7, end - 7).Trim('"');
        if (!TryParseHex(value, out color)) return false;
        length = end + 1;
        return true;
    }

    private static bool TryParseHex(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        uint v = 0;
        for (int i = 1; i < value.Length; i++)
        {
            int d = HexDigit(value[i]);
            if (d < 0) return false;
            v = (v << 4) | (uint)d;
        }
        // Six digits carry no alpha, so they become opaque: #ff8000 turns into 0xFF8000FF, read
        // below as 255, 128, 0, 255.
        if (value.Length == 7) v = (v << 8) | 0xFF;
        color = new Color((int)(v >> 24), (int)((v >> 16) & 0xFF), (int)((v >> 8) & 0xFF), (int)(v & 0xFF));
        return true;
    }

    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    private void Measure(ReadOnlySpan<char> text, float fontSize, float wrapWidth, ITextMeasurer measurer)
    {
        _runs.Clear();
        _lineWidths.Clear();
        // baseLine is the first wrapped line of the current written line. p moves through _parsed
        // once, which works because Parse adds runs in line order.
        int baseLine = 0, p = 0;
        for (int line = 0; line < _parsedLines; line++)
        {
            int first = p;
            while (p < _parsed.Count && _parsed[p].Line == line) p++;
            _breaks.Clear();
            if (wrapWidth > 0f) FindBreaks(text, first, p, fontSize, wrapWidth, measurer);
            // Counts the breaks already passed, so baseLine + b is the line being filled.
            int b = 0;
            for (int r = first; r < p; r++)
            {
                var run = _parsed[r];
                int start = run.Start, end = run.Start + run.Length;
                while (b < _breaks.Count && _breaks[b] <= start) b++;
                while (b < _breaks.Count && _breaks[b] < end)
                {
                    int cut = _breaks[b];
                    // The space a line was broken at is not drawn at its end.
                    AddRun(run, start, text[cut - 1] == ' ' ? cut - 1 : cut, baseLine + b, text, fontSize, measurer);
                    start = cut;
                    b++;
                }
                AddRun(run, start, end, baseLine + b, text, fontSize, measurer);
            }
            // The padding below gives lines without runs a width of 0, so LineCount includes them.
            baseLine += _breaks.Count + 1;
            while (_lineWidths.Count < baseLine) _lineWidths.Add(0f);
        }
        foreach (var run in _runs) _lineWidths[run.Line] += run.Width;
    }

    private void AddRun(in Run source, int start, int end, int line, ReadOnlySpan<char> text, float fontSize, ITextMeasurer measurer)
    {
        if (end <= start) return;
        // A copy of the struct, so the piece keeps the colour while the parsed run stays whole for
        // the next Measure.
        var run = source;
        run.Start = start;
        run.Length = end - start;
        run.Line = line;
        // Measured as one piece, while FindBreaks adds up single characters, so the two sums need
        // not match exactly.
        run.Width = measurer.MeasureWidth(text.Slice(start, end - start), fontSize);
        _runs.Add(run);
    }

    /// <summary>Character indexes that start a new line when the parsed runs first..end-1 wrap at the width.</summary>
    private void FindBreaks(ReadOnlySpan<char> text, int first, int end, float fontSize, float wrapWidth, ITextMeasurer measurer)
    {
        // width is the current line so far, and widthAtBreak the part of it before breakAt.
        float width = 0f, widthAtBreak = 0f;
        int lineStart = end > first ? _parsed[first].Start : 0;
        int breakAt = -1;
        // The state carries over from run to run, so a word with a colour change inside it still
        // wraps as one word.
        for (int r = first; r < end; r++)
        {
            var run = _parsed[r];
            for (int i = run.Start; i < run.Start + run.Length; i++)
            {
                char ch = text[i];
                bool cjk = ch >= 0x1100;
                // A break may come before such a character, whereas a space allows one after
                // itself. The first character of a line is left out, as breaking there would give
                // an empty line.
                if (cjk && i > lineStart)
                {
                    breakAt = i;
                    widthAtBreak = width;
                }
                float cw = measurer.MeasureWidth(text.Slice(i, 1), fontSize);
                // A space never forces a break and may hang past the edge. The lineStart test
                // leaves at least one character on each line, however narrow the width.
                if (width + cw > wrapWidth && i > lineStart && ch != ' ')
                {
                    if (breakAt > lineStart)
                    {
                        _breaks.Add(breakAt);
                        // What follows the break moves down with its width. With characters 1 wide
                        // and a width of 4, "ab cd" overflows at "d": the break is at 3, 4 - 3
                        // leaves 1 for "c", and "d" makes it 2.
                        width -= widthAtBreak;
                        lineStart = breakAt;
                    }
                    else
                    {
                        // No break point on this line, so the word is split before the character
                        // that does not fit: "abcdef" at a width of 4 breaks before "e".
                        _breaks.Add(i);
                        width = 0f;
                        lineStart = i;
                    }
                    // The old break point now lies on or before the new line's start and cannot
                    // serve again.
                    breakAt = -1;
                }
                width += cw;
                if (ch == ' ')
                {
                    breakAt = i + 1;
                    // Taken after the space was added, so the space's width stays with the line
                    // that ends there.
                    widthAtBreak = width;
                }
            }
        }
    }
}
