namespace Skyvane.Engine.Render.MonoGame;

public sealed class WindowOptions
{
    public string Title { get; init; } = "Skyvane";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Quit after this many frames (0: run until closed).</summary>
    public int Frames { get; init; }

    /// <summary>Write the last frame to this PNG file before quitting.</summary>
    public string? ScreenshotPath { get; init; }
}
