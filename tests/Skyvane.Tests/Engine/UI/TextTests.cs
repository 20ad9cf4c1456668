/*
 * Checks how Text lays out, colours and measures its content, and that text set as characters
 * behaves like text set as a string. DrawText and Lay build a label at font size 20 and return the
 * recorded runs, whose positions X and Y turn into canvas units from the centre. Two private
 * helpers replace parts of the drawing side: CountingMeasurer shows whether a layout was done
 * again, and LastRunContext draws without allocating.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Tests.Engine.UI;

public class TextTests
{
    // Headless metrics: Latin 0.55 em wide, CJK 1 em, lines 1.2 em; at size 20 a Latin letter is 11 units.
    private static List<RecordingDrawContext.TextRun> DrawText(string content, Action<Text>? setup = null, Vector2? size = null)
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var text = UiFixture.Add<Text>(canvas, "label", Vector2.Zero, size ?? new Vector2(400f, 200f));
        text.Content = content;
        text.FontSize = 20f;
        text.Alignment = TextAnchor.UpperLeft;
        // The setup comes last so that it can override the font size and alignment set above.
        setup?.Invoke(text);
        return ui.Draw().Texts;
    }

    /// <summary>The runs and preferred size of a text shown from a string or from a char buffer (with spare characters after it).</summary>
    private static (List<RecordingDrawContext.TextRun> Runs, float Width, float Height) Lay(string content, bool fromChars,
        Action<Text> setup, Vector2 size)
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var text = UiFixture.Add<Text>(canvas, "label", Vector2.Zero, size);
        text.FontSize = 20f;
        setup(text);
        if (fromChars)
        {
            // The characters after the content include a colour tag, so a layout that read past
            // the given span would change the runs or the size.
            var buffer = (content + "spare <color=#ff0000>x").ToCharArray();
            text.SetChars(buffer.AsSpan(0, content.Length));
        }
        else
        {
            text.Content = content;
        }
        // The preferred size is read after the draw and before the fixture is disposed.
        return (ui.Draw().Texts, text.PreferredWidth, text.PreferredHeight);
    }

    /// <summary>
    /// The second value names the setup that the test applies. In "wrap N" the number is the
    /// label's width in canvas units.
    /// </summary>
    public static TheoryData<string, string> SameTextCases => new()
    {
        { "Gold <color=#ff8800>+25%</color> now", "upper-left" },
        { "ab\n<color=#ff0000>abcd</color>", "upper-right" },
        { "12.345K", "middle" },
        { "-1.5M", "lower-right" },
        { "aaa <color=#ff0000>bbb ccc</color>", "wrap 80" },
        { "Золото за уровень удвоено", "wrap 100" },
        { "天空之翼天空", "wrap 60" },
        { "金币<color=#ffcc00>×2</color>\n翻倍", "wrap 50" },
        { "<color=#ff0000>r</color>", "plain" },
        { "", "middle" },
    };

    [Theory]
    [MemberData(nameof(SameTextCases))]
    public void CharsAndString_LayOutAlike(string content, string how)
    {
        var size = new Vector2(400f, 200f);
        Action<Text> setup = t => t.Alignment = TextAnchor.UpperLeft;
        // "upper-left" has no case and keeps the setup above, and the wrap cases are handled after
        // the switch.
        switch (how)
        {
            case "upper-right": setup = t => t.Alignment = TextAnchor.UpperRight; break;
            case "middle": setup = t => t.Alignment = TextAnchor.MiddleCenter; break;
            case "lower-right": setup = t => t.Alignment = TextAnchor.LowerRight; break;
            case "plain": setup = t => t.RichText = false; break;
        }
        if (how.StartsWith("wrap ", StringComparison.Ordinal))
        {
            // Skipping the five characters of "wrap " leaves the number, so "wrap 80" gives a
            // width of 80.
            size = new Vector2(float.Parse(how.AsSpan(5), System.Globalization.CultureInfo.InvariantCulture), 200f);
            setup = t => t.Wrap = true;
        }

        var byString = Lay(content, fromChars: false, setup, size);
        var byChars = Lay(content, fromChars: true, setup, size);

        // Runs hold their text as strings and compare by value, so this covers text, position,
        // size, colour and clip together.
        Assert.Equal(byString.Runs, byChars.Runs);
        Assert.Equal(byString.Width, byChars.Width);
        Assert.Equal(byString.Height, byChars.Height);
        // Guards the test data: a case that fits on one line would pass without testing wrapping
        // at all.
        if (how.StartsWith("wrap ", StringComparison.Ordinal)) Assert.True(byString.Runs.Select(Y).Distinct().Count() > 1, "the case should wrap");
    }

    /// <summary>
    /// Content and SetChars write to the same text in two ways, and the later call must win in any
    /// order. Reading Content after SetChars has to build a string, and the second read must return
    /// that same instance instead of building another.
    /// </summary>
    [Fact]
    public void Content_FollowsWhicheverWasSetLast()
    {
        using var ui = new UiFixture();
        var text = UiFixture.Add<Text>(ui.RootCanvas("Canvas"), "label", Vector2.Zero, new Vector2(400f, 100f));
        string first = "first";
        text.Content = first;

        text.SetChars("12.5K");
        string shown = text.Content;
        Assert.Equal("12.5K", shown);
        Assert.Same(shown, text.Content);
        Assert.Equal("12.5K", Assert.Single(ui.Draw().Texts).Text);

        // This is the same string instance as the first assignment. A setter that compared it with
        // a remembered string, without noticing the SetChars between, would skip it and go on
        // showing 12.5K.
        text.Content = first;
        Assert.Equal("first", Assert.Single(ui.Draw().Texts).Text);
        text.SetChars("9");
        text.Content = text.Content;
        text.SetChars("10");
        Assert.Equal("10", text.Content);
        Assert.Equal("10", Assert.Single(ui.Draw().Texts).Text);

        var copy = GameObject.Instantiate(text);
        Assert.Equal("10", copy.Content);
        // Changing the copy must not reach the source, so the two can't share a character buffer.
        copy.SetChars("11");
        Assert.Equal("10", text.Content);
    }

    /// <summary>
    /// Counting width measurements reveals whether a layout ran. Equal characters from a different
    /// array must not raise the count, so the comparison has to be by content, while one changed
    /// digit must raise it.
    /// </summary>
    [Fact]
    public void SameCharsAgain_DoNotLayTheTextOutAgain()
    {
        using var ui = new UiFixture();
        var text = UiFixture.Add<Text>(ui.RootCanvas("Canvas"), "label", Vector2.Zero, new Vector2(400f, 100f));
        var measurer = new CountingMeasurer();
        var context = new RecordingDrawContext { Text = measurer };
        var scratch = new List<DrawableComponent>();
        text.SetChars("1.234K");
        // Drawing goes through DrawAll with this context because the fixture's own Draw would not
        // use the counting measurer.
        ui.Loop.Render.DrawAll(context, scratch);
        int measured = measurer.Widths;

        text.SetChars("1.234K".ToCharArray());
        ui.Loop.Render.DrawAll(context, scratch);
        Assert.Equal(measured, measurer.Widths);

        text.SetChars("1.235K");
        ui.Loop.Render.DrawAll(context, scratch);
        Assert.True(measurer.Widths > measured);
        Assert.Equal("1.235K", context.Texts[^1].Text);
    }

    /// <summary>
    /// A label that changes each frame, such as a counter, must not produce garbage once its
    /// buffers have grown. The values have six digits in both loops, so the second needs no more
    /// room than the first.
    /// </summary>
    [Fact]
    public void ChangingChars_WarmDrawAllocatesNothing()
    {
        using var ui = new UiFixture();
        var text = UiFixture.Add<Text>(ui.RootCanvas("Canvas"), "label", Vector2.Zero, new Vector2(400f, 100f));
        text.Wrap = true;
        text.ShadowColor = Color.Black;
        var context = new LastRunContext();
        var scratch = new List<DrawableComponent>();
        var chars = new char[16];
        // Formatting into the reused array avoids a string per value. As a local function called
        // directly, Show needs no delegate or heap closure, so it adds nothing to the count.
        void Show(int value)
        {
            value.TryFormat(chars, out int n, provider: System.Globalization.CultureInfo.InvariantCulture);
            text.SetChars(chars.AsSpan(0, n));
            ui.Loop.Render.DrawAll(context, scratch);
            // Reading the preferred width brings measuring into the allocation check as well.
            _ = text.PreferredWidth;
        }
        // The warm-up lets buffers grow and code compile before counting starts.
        for (int i = 0; i < 100; i++) Show(100000 + i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Show(200000 + i);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // Confirms that the measured loop really drew its new values, as a draw that did nothing
        // would allocate nothing either.
        Assert.Equal("200099", context.Last);
    }

    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Widths;

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
        {
            Widths++;
            return ApproximateTextMeasurer.Instance.MeasureWidth(text, fontSize);
        }

        public float LineHeight(float fontSize) => ApproximateTextMeasurer.Instance.LineHeight(fontSize);
    }

    /// <summary>Keeps the characters of the last text run in its own buffer, as a backend that draws them at once.</summary>
    private sealed class LastRunContext : IDrawContext
    {
        /// <summary>
        /// Text longer than 64 characters makes the copy in DrawText throw.
        /// </summary>
        private readonly char[] _last = new char[64];
        private int _length;

        public ITextMeasurer Text => ApproximateTextMeasurer.Instance;

        /// <summary>
        /// Each read allocates a string, so it must stay outside the measured section.
        /// </summary>
        public string Last => new(_last, 0, _length);

        public void DrawQuad(Texture texture, Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight,
            Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, BlendMode blend = BlendMode.Alpha, bool grey = false)
        {
        }

        public void DrawText(ReadOnlySpan<char> text, float fontSize, Vector2 position, Color color, in Matrix world)
        {
            text.CopyTo(_last);
            _length = text.Length;
        }

        public void DrawMesh(MeshData mesh, in Matrix world, Color tint)
        {
        }

        public void PushClip(Skyvane.Engine.Maths.RectF worldRect)
        {
        }

        public void PopClip()
        {
        }
    }

    /// <summary>
    /// Gives the left edge of a run in canvas units from the canvas centre. In a 400-wide label a
    /// left-aligned run starts at -200.
    /// </summary>
    private static float X(RecordingDrawContext.TextRun run) => MathF.Round(run.Position.X * 100f, 2);

    /// <summary>
    /// Gives the top of a run's line, with y pointing up, so later lines have smaller values.
    /// </summary>
    private static float Y(RecordingDrawContext.TextRun run) => MathF.Round(run.Position.Y * 100f, 2);

    /// <summary>
    /// The tags take no width: "Gold " is five characters and "+25%" four, so the later runs start
    /// 55 and 99 units after the first.
    /// </summary>
    [Fact]
    public void ColourTags_SplitTheTextIntoColouredRuns_SideBySide()
    {
        var runs = DrawText("Gold <color=#ff8800>+25%</color> now");

        Assert.Equal(new[] { "Gold ", "+25%", " now" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { Color.White, new Color(255, 136, 0), Color.White }, runs.Select(r => r.Color));
        Assert.Equal(new[] { -200f, -200f + 5 * 11f, -200f + 9 * 11f }, runs.Select(X));
    }

    /// <summary>
    /// Eight digits carry the alpha last, where 80 in hex is 128. Six digits mean full alpha, and
    /// quotes around the value are accepted.
    /// </summary>
    [Theory]
    [InlineData("<color=#00000080>half</color>", "half", 0, 0, 0, 128)]
    [InlineData("<color=\"#E39B00\">q</color>", "q", 227, 155, 0, 255)]
    public void ColourTag_ReadsHexWithAlphaOrQuotes(string content, string shown, int r, int g, int b, int a)
    {
        var run = Assert.Single(DrawText(content));

        Assert.Equal(shown, run.Text);
        Assert.Equal(new Color(r, g, b, a), run.Color);
    }

    /// <summary>
    /// A closing tag without an opening one, a colour name, another kind of tag and five hex digits
    /// must all stay visible and leave the colour white. The runs are joined first, since the text
    /// may be split at such a tag.
    /// </summary>
    [Theory]
    [InlineData("a</color>b")]
    [InlineData("<color=red>x</color>")]
    [InlineData("<b>bold</b>")]
    [InlineData("<color=#12345>x")]
    public void TagsItCannotRead_AreShownAsWritten(string content)
    {
        var runs = DrawText(content);

        Assert.Equal(content, string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, r => Assert.Equal(Color.White, r.Color));
    }

    /// <summary>
    /// A closing tag must restore the colour that was active before its opening tag, so open
    /// colours have to be remembered as a stack and not reset to white.
    /// </summary>
    [Fact]
    public void NestedTags_ReturnToTheOuterColour()
    {
        var runs = DrawText("<color=#ff0000>r<color=#00ff00>g</color>r</color>w");

        Assert.Equal(new[] { new Color(255, 0, 0), new Color(0, 255, 0), new Color(255, 0, 0), Color.White }, runs.Select(r => r.Color));
    }

    [Fact]
    public void RichTextOff_ShowsTheTags()
    {
        var run = Assert.Single(DrawText("<color=#ff0000>r</color>", t => t.RichText = false));

        Assert.Equal("<color=#ff0000>r</color>", run.Text);
    }

    [Fact]
    public void NewLines_StackDown_AndAlignEachLineOnItsOwn()
    {
        var runs = DrawText("ab\n<color=#ff0000>abcd</color>", t => t.Alignment = TextAnchor.UpperRight);

        Assert.Equal(new[] { "ab", "abcd" }, runs.Select(r => r.Text));
        // Each line ends at the right edge, 200, and starts its own width before it: 2 * 11 for
        // "ab" and 4 * 11 for "abcd".
        Assert.Equal(new[] { 200f - 22f, 200f - 44f }, runs.Select(X));
        Assert.Equal(new[] { 100f, 100f - 24f }, runs.Select(Y));
    }

    [Fact]
    public void MiddleAlignment_CentresTheBlockOfLines()
    {
        var runs = DrawText("ab\ncd", t => t.Alignment = TextAnchor.MiddleCenter);

        // Two lines of 24 are 48 high: the block's top is 24 above the centre.
        Assert.Equal(new[] { 24f, 0f }, runs.Select(Y));
        Assert.Equal(new[] { -11f, -11f }, runs.Select(X));
    }

    /// <summary>
    /// At 80 wide, "aaa bbb" takes 7 * 11 = 77 and fits, and the space at the break is dropped. A
    /// word longer than the line is cut where it fills up, four letters at 44. CJK characters are
    /// 20 wide at this size, so three fill 60.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 80f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa <color=#ff0000>bbb ccc</color>", 80f, new[] { "aaa ", "bbb", "ccc" })]
    [InlineData("abcdefghij", 44f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("天空之翼天空", 60f, new[] { "天空之", "翼天空" })]
    [InlineData("ab cd\nef", 1000f, new[] { "ab cd", "ef" })]
    public void Wrap_BreaksAtSpacesOrBetweenCjkCharacters(string content, float width, string[] expected)
    {
        var runs = DrawText(content, t => t.Wrap = true, new Vector2(width, 200f));

        Assert.Equal(expected, runs.Select(r => r.Text));
        var lines = runs.Select(Y).Distinct().Count();
        // In the tagged case the first line holds two runs, "aaa " and "bbb", so its three runs
        // make two lines. In the other cases each run is a line of its own.
        Assert.Equal(content.Contains("<color") ? 2 : expected.Length, lines);
    }

    /// <summary>
    /// The group's alpha of 0.5 gives 128 of 255 for every run. Grey makes the channels equal:
    /// white text under the 128 tint stays at 128, while tinted red has one lit channel and must
    /// come out darker than 64.
    /// </summary>
    [Fact]
    public void Tint_GroupAlpha_AndGrey_ReachEveryRun()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var text = UiFixture.Add<Text>(canvas, "label", Vector2.Zero, new Vector2(400f, 100f));
        text.Content = "a<color=#ff0000>b</color>";
        text.Tint = new Color(128, 128, 128);
        text.Grey = true;

        var runs = ui.Draw().Texts;

        Assert.All(runs, r => Assert.Equal(128, r.Color.A));
        Assert.All(runs, r => Assert.True(r.Color.R == r.Color.G && r.Color.G == r.Color.B));
        Assert.Equal(128, runs[0].Color.R);
        Assert.True(runs[1].Color.R < 64);
    }

    /// <summary>
    /// The longest line is the three letters of "abc", 33 units, with its tags left out. Two lines
    /// of 24 give 48, and the label's own 100 x 100 rect plays no part.
    /// </summary>
    [Fact]
    public void PreferredSize_CountsShownCharactersOnly()
    {
        using var ui = new UiFixture();
        var canvas = ui.RootCanvas("Canvas");
        var text = UiFixture.Add<Text>(canvas, "label", Vector2.Zero, new Vector2(100f, 100f));
        text.FontSize = 20f;
        text.Content = "<color=#ff0000>abc</color>\nab";

        Assert.Equal(33f, text.PreferredWidth, 3);
        Assert.Equal(48f, text.PreferredHeight, 3);
    }
}
