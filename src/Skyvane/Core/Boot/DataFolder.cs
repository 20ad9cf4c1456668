namespace Skyvane.Core.Boot;

/// <summary>Where the game keeps its saved state, analytics lines and log.</summary>
public static class DataFolder
{
    /// <summary>--data-dir when given, else $XDG_DATA_HOME/skyvane, else ~/.local/share/skyvane.</summary>
    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "skyvane");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "skyvane");
    }
}
