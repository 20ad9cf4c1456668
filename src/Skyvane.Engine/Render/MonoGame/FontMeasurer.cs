/*
 * Measures text by asking the shared FontLibrary for a font at a whole-pixel size, then
 * multiplying by fontSize / raster to return to the caller's units. Empty text, or a size of zero
 * or less, gives 0.
 */
using System.Text;

namespace Skyvane.Engine.Render.MonoGame;

/// <summary>Text metrics from the real fonts; measured at a whole-pixel size and scaled to the asked size.</summary>
internal sealed class FontMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;
    private readonly StringBuilder _scratch = new();

    public FontMeasurer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0f) return 0f;
        int raster = RasterSize(fontSize);
        var font = _fonts.System.GetFont(raster);
        _scratch.Clear().Append(text);
        return font.MeasureString(_scratch).X * fontSize / raster;
    }

    public float LineHeight(float fontSize)
    {
        if (fontSize <= 0f) return 0f;
        int raster = RasterSize(fontSize);
        return _fonts.System.GetFont(raster).LineHeight * fontSize / raster;
    }

    /// <summary>
    /// Sizes under 8 are measured at 32, where pixel rounding weighs less: at size 0.5, a run 64
    /// pixels wide gives 64 * 0.5 / 32 = 1 unit. Sizes above 256 use 256.
    /// </summary>
    private static int RasterSize(float fontSize) => Math.Clamp((int)MathF.Round(fontSize < 8f ? 32f : fontSize), 8, 256);
}
