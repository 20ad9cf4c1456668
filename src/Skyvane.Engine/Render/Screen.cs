namespace Skyvane.Engine.Render;

/// <summary>
/// The logical screen: the 9:16 view the game lays itself out in, in design pixels (1080 x 1920). The window scales
/// it to its own size (letterboxed); positions in screen space use these pixels, origin at the bottom-left.
/// </summary>
public static class Screen
{
    public const int DesignWidth = 1080;
    public const int DesignHeight = 1920;

    public static int Width => DesignWidth;

    public static int Height => DesignHeight;

    /// <summary>Window pixels per design pixel (0.5 for the default 540 x 960 window; 1 headless).</summary>
    public static float PixelScale => Host.GameLoop.CurrentOrNull?.PixelScale ?? 1f;
}
