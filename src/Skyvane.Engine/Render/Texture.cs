using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Render;

/// <summary>
/// A picture made at run time: straight-alpha pixels, row 0 at the top. The window backend uploads it on first
/// draw (and again after <see cref="MarkChanged"/>); headless runs never touch the GPU.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, Color[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new Color[width * height];
        if (Pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
    }

    private static Texture? _white;

    /// <summary>A 1 x 1 white texture, for plain coloured shapes.</summary>
    public static Texture White => _white ??= new Texture("white", 1, 1, new[] { Color.White });

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Color[] Pixels { get; }

    /// <summary>Smooth (bilinear) sampling; off for crisp pixel art.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Bumped by <see cref="MarkChanged"/> so the backend re-uploads.</summary>
    public int Version { get; private set; }

    /// <summary>Backend cache (the GPU texture); engine code never reads it.</summary>
    internal object? GpuHandle { get; set; }

    internal int GpuVersion { get; set; } = -1;

    internal object? GreyGpuHandle { get; set; }

    internal int GreyGpuVersion { get; set; } = -1;

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Color c) => Pixels[y * Width + x] = c;
}
