/*
 * Registers and runs a benchmark that paints each interface icon once per operation and discards
 * the result.
 */
using Skyvane.Art.Sprites;

namespace Skyvane.Bench;

public static partial class BenchCatalog
{
    private static void RegisterIconArt() => BenchRunner.Register("icon-art-all", () => new IconArtBench());
}

/// <summary>Paints every interface icon from nothing, as the loading screen does once.</summary>
public sealed class IconArtBench : IBenchmark
{
    /// <summary>
    /// Listed once from the enum, so a new icon joins the benchmark by itself and the reflection
    /// stays outside the timed work.
    /// </summary>
    private static readonly KitIcon[] Icons = (KitIcon[])Enum.GetValues(typeof(KitIcon));

    public int WarmupIterations => 2;

    public int Iterations => 10;

    public string Note => $"{Icons.Length} icons of {IconArt.Size} x {IconArt.Size} per op";

    public void Setup()
    {
    }

    public void Iterate()
    {
        foreach (var icon in Icons) IconArt.Paint(icon);
    }
}
