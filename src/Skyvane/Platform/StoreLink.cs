using System.Diagnostics;
using Skyvane.Engine.Logging;

namespace Skyvane.Platform;

/// <summary>
/// Opens the game's store page in the desktop's browser. Only an absolute http or https address is opened: any
/// other text from the settings (a file path, a command, another scheme) is refused and logged.
/// </summary>
public static class StoreLink
{
    /// <summary>What opens a checked address; the browser by default (tests put a recorder here).</summary>
    public static Action<Uri> Opener = OpenInBrowser;

    /// <summary>Whether the address is one the game may open.</summary>
    public static bool TryParse(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }

    /// <summary>Opens the address when it is an http or https link; answers whether it was handed to the browser.</summary>
    public static bool Open(string? address)
    {
        if (!TryParse(address, out var uri))
        {
            Log.Warning("Store link is not an http or https address; not opened");
            return false;
        }
        try
        {
            Opener(uri!);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("Store link could not be opened: " + e.Message);
            return false;
        }
    }

    private static void OpenInBrowser(Uri uri)
    {
        // The address goes as one argument, never through a shell.
        var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start);
    }

    /// <summary>Puts the browser back as the opener (tests).</summary>
    internal static void ResetDefaults() => Opener = OpenInBrowser;
}
