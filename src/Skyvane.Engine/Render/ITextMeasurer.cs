namespace Skyvane.Engine.Render;

/// <summary>Text metrics in the units of the font size (a 40-unit font measures in the same units).</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    float LineHeight(float fontSize);
}
