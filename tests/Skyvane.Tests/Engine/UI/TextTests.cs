using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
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
        setup?.Invoke(text);
        return ui.Draw().Texts;
    }

    private static float X(RecordingDrawContext.TextRun run) => MathF.Round(run.Position.X * 100f, 2);

    private static float Y(RecordingDrawContext.TextRun run) => MathF.Round(run.Position.Y * 100f, 2);

    [Fact]
    public void ColourTags_SplitTheTextIntoColouredRuns_SideBySide()
    {
        var runs = DrawText("Gold <color=#ff8800>+25%</color> now");

        Assert.Equal(new[] { "Gold ", "+25%", " now" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { Color.White, new Color(255, 136, 0), Color.White }, runs.Select(r => r.Color));
        Assert.Equal(new[] { -200f, -200f + 5 * 11f, -200f + 9 * 11f }, runs.Select(X));
    }

    [Theory]
    [InlineData("<color=#00000080>half</color>", "half", 0, 0, 0, 128)]
    [InlineData("<color=\"#E39B00\">q</color>", "q", 227, 155, 0, 255)]
    public void ColourTag_ReadsHexWithAlphaOrQuotes(string content, string shown, int r, int g, int b, int a)
    {
        var run = Assert.Single(DrawText(content));

        Assert.Equal(shown, run.Text);
        Assert.Equal(new Color(r, g, b, a), run.Color);
    }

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
        Assert.Equal(content.Contains("<color") ? 2 : expected.Length, lines);
    }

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
