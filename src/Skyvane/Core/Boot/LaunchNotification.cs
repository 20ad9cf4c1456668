using System.Globalization;

namespace Skyvane.Core.Boot;

/// <summary>
/// A notification given on the command line to be sent once the game has started (test runs: a screenshot of any
/// state). The value becomes the body in the form its receiver expects.
/// </summary>
public sealed class LaunchNotification
{
    private LaunchNotification(string name, int? value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    public int? Value { get; }

    /// <summary>The body to send: a level type for "GAME_START", a flag for "GAME_RESULT", "GAME_SUCCESS" and "RESULT_VIEW_INIT", else the boxed value.</summary>
    public object? Body => Value switch
    {
        null => null,
        int v when Name == "GAME_START" => (LevelType)v,
        int v when Name is "GAME_RESULT" or "GAME_SUCCESS" or "RESULT_VIEW_INIT" => v != 0,
        int v => v,
    };

    /// <summary>Reads "NAME" or "NAME:INT"; on bad text returns null and the reason.</summary>
    public static LaunchNotification? Parse(string? text, out string? error)
    {
        error = null;
        if (string.IsNullOrEmpty(text)) return Fail("--send needs a notification name, e.g. GAME_START:3", out error);
        int colon = text.IndexOf(':');
        string name = colon < 0 ? text : text[..colon];
        if (!IsName(name)) return Fail($"--send: \"{name}\" is not a notification name (letters, digits and _)", out error);
        int? value = null;
        if (colon >= 0)
        {
            if (!int.TryParse(text[(colon + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
                return Fail($"--send {name}: the value after ':' must be a whole number", out error);
            value = v;
        }
        switch (name)
        {
            case "GAME_START" when value is not (>= 0 and <= 3):
                return Fail("--send GAME_START needs a level type: 0 normal, 1 gold, 2 endless, 3 virus (e.g. GAME_START:3)", out error);
            case "GAME_RESULT" when value is not (0 or 1):
                return Fail("--send GAME_RESULT needs 0 (lost) or 1 (passed)", out error);
            case "GAME_SUCCESS" when value is not (null or 0 or 1):
                return Fail("--send GAME_SUCCESS takes no value, 0 (no fly-out) or 1", out error);
        }
        return new LaunchNotification(name, value);
    }

    public override string ToString() => Value == null ? Name : $"{Name}:{Value}";

    private static bool IsName(string name)
    {
        if (name.Length == 0 || !char.IsAsciiLetter(name[0])) return false;
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        return true;
    }

    private static LaunchNotification? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
