using System.Diagnostics;
using FontStashSharp;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Render.MonoGame;

/// <summary>
/// Finds the system fonts (through fontconfig, with the usual Debian paths as fallback) and builds the glyph
/// system: DejaVu Sans first for Latin text, then the CJK face of the current region for Chinese and Hangul.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string InstallHint = "sudo apt-get install fonts-dejavu-core fonts-noto-cjk";

    private static readonly string[] LatinFallbacks =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    };

    private static readonly string[] CjkFallbacks =
    {
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Medium.ttc",
        "/usr/share/fonts/truetype/noto/NotoSansCJK-Regular.ttc",
    };

    private FontSystem? _system;
    private CjkRegion _region;

    public bool HasLatin { get; private set; }

    public bool HasCjk { get; private set; }

    public FontSystem System
    {
        get
        {
            if (_system == null || _region != TextSettings.Region) Rebuild();
            return _system!;
        }
    }

    public void Dispose() => _system?.Dispose();

    private void Rebuild()
    {
        _system?.Dispose();
        _region = TextSettings.Region;
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 2048,
            TextureHeight = 2048,
            PremultiplyAlpha = true,
            FontResolutionFactor = 1f,
            KernelWidth = 0,
            KernelHeight = 0,
        });
        HasLatin = TryAdd(system, Locate("DejaVu Sans", LatinFallbacks));
        HasCjk = TryAdd(system, Locate(CjkFamily(_region), CjkFallbacks, CjkFallbackIndex(_region)));
        if (!HasLatin && !HasCjk)
            Log.Error($"No usable font found: text will not show. Install the fonts: {InstallHint}");
        else if (!HasCjk)
            Log.Warning($"No CJK font found: Chinese and Korean text will show as boxes. Install it: {InstallHint}");
        _system = system;
    }

    private static string CjkFamily(CjkRegion region) => region switch
    {
        CjkRegion.TraditionalChinese => "Noto Sans CJK TC",
        CjkRegion.Korean => "Noto Sans CJK KR",
        CjkRegion.Japanese => "Noto Sans CJK JP",
        _ => "Noto Sans CJK SC",
    };

    // Face order in Debian's NotoSansCJK-Regular.ttc: JP, KR, SC, TC, HK.
    private static int CjkFallbackIndex(CjkRegion region) => region switch
    {
        CjkRegion.Japanese => 0,
        CjkRegion.Korean => 1,
        CjkRegion.TraditionalChinese => 3,
        _ => 2,
    };

    private static bool TryAdd(FontSystem system, (string Path, int Index)? font)
    {
        if (font == null) return false;
        try
        {
            var data = File.ReadAllBytes(font.Value.Path);
            if (FontCollection.IsCollection(data)) data = FontCollection.ExtractFace(data, font.Value.Index);
            system.AddFont(data);
            return true;
        }
        catch (Exception ex)
        {
            Log.Warning($"Font {font.Value.Path} could not be loaded: {ex.Message}");
            return false;
        }
    }

    private static (string Path, int Index)? Locate(string family, string[] fallbacks, int fallbackIndex = 0)
    {
        var matched = FcMatch(family);
        if (matched != null) return matched;
        foreach (var path in fallbacks)
        {
            if (File.Exists(path)) return (path, fallbackIndex);
        }
        return null;
    }

    /// <summary>How long one font look-up may take before the fallback paths are used instead.</summary>
    internal const int LookupTimeoutMs = 3000;

    /// <summary>
    /// fontconfig's file and face index for a family, only when it really has that family. A look-up that takes
    /// longer than <paramref name="timeoutMs"/> is ended and answers nothing (the output is read while waiting, so
    /// a look-up that hangs or writes without end cannot hold up the window).
    /// </summary>
    internal static (string Path, int Index)? FcMatch(string family, string command = "fc-match", int timeoutMs = LookupTimeoutMs)
    {
        try
        {
            var psi = new ProcessStartInfo(command)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}\n%{index}\n%{family}\n");
            psi.ArgumentList.Add(family);
            using var process = Process.Start(psi);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            var clock = Stopwatch.StartNew();
            if (!process.WaitForExit(timeoutMs) || !output.Wait(Math.Max(0, timeoutMs - (int)clock.ElapsedMilliseconds)))
            {
                Log.Warning($"Font look-up for {family} took over {timeoutMs} ms and was stopped; using the usual font paths");
                try
                {
                    process.Kill(entireProcessTree: true);
                    process.WaitForExit(1000);
                }
                catch (InvalidOperationException)
                {
                }
                return null;
            }
            var lines = output.Result.Split('\n');
            if (lines.Length < 3 || !File.Exists(lines[0])) return null;
            if (!lines[2].Contains(family, StringComparison.OrdinalIgnoreCase)) return null;
            int index = int.TryParse(lines[1], global::System.Globalization.NumberStyles.Integer, global::System.Globalization.CultureInfo.InvariantCulture, out var i) ? i : 0;
            return (lines[0], index);
        }
        catch (Exception ex) when (ex is global::System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
