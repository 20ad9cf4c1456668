namespace Skyvane.Core.Boot;

/// <summary>Where the game keeps its saved state, analytics lines and log: always an absolute folder.</summary>
public static class DataFolder
{
    /// <summary>--data-dir when given, else $XDG_DATA_HOME/skyvane, else ~/.local/share/skyvane.</summary>
    /// <exception cref="InvalidOperationException">There is no usable home folder and no other folder was given.</exception>
    public static string Resolve(string? overridePath)
    {
        if (TryResolve(overridePath, out string path, out string? error)) return path;
        throw new InvalidOperationException(error);
    }

    /// <summary>As <see cref="Resolve"/>; false with the reason (asking for --data-dir) when there is no usable home folder.</summary>
    public static bool TryResolve(string? overridePath, out string path, out string? error) =>
        TryResolve(overridePath, Environment.GetEnvironmentVariable, AccountHome, out path, out error);

    /// <summary>The rule over given surroundings: the environment's variables and the account's home folder.</summary>
    internal static bool TryResolve(string? overridePath, Func<string, string?> environment, Func<string?> accountHome,
        out string path, out string? error)
    {
        error = null;
        path = "";
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            path = Path.GetFullPath(overridePath);
            return true;
        }
        // A relative XDG_DATA_HOME is not valid and is ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            path = Path.Combine(Path.GetFullPath(xdg), "skyvane");
            return true;
        }
        string? home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = accountHome();
        if (string.IsNullOrWhiteSpace(home))
        {
            error = "No home folder is set (HOME is empty) to keep the saved game in; give a data folder with --data-dir DIR.";
            return false;
        }
        if (!Path.IsPathRooted(home) || !Directory.Exists(home))
        {
            error = $"The home folder \"{home}\" does not exist, so the saved game has nowhere to go; give a data folder with --data-dir DIR.";
            return false;
        }
        path = Path.Combine(Path.GetFullPath(home), ".local", "share", "skyvane");
        return true;
    }

    // The account's home from the system, without the existence check GetFolderPath makes by default (which
    // answers "" for a missing folder and so would turn the data folder into a relative path).
    private static string? AccountHome() =>
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
}
