namespace Skyvane.Engine.Render;

/// <summary>Font-free metrics for headless runs: Latin half an em wide, CJK and Hangul a full em.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0f;
        foreach (char c in text) w += c >= 0x1100 ? fontSize : fontSize * 0.55f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
