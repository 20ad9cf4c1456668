using System.Globalization;
using Skyvane.Engine.Logging;

namespace Skyvane.Data;

/// <summary>Numbers kept as text in the saved state, always in the invariant culture.</summary>
internal static class PrefsText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Round-trip text: reading it back gives the same double.</summary>
    public static string RoundTrip(double value) => value.ToString("R", Invariant);

    /// <summary>General text of at most 15 significant digits.</summary>
    public static string General(double value) => value.ToString("G15", Invariant);

    public static string Integer(long value) => value.ToString(Invariant);

    /// <summary>
    /// The double saved under the key; a text that does not parse, or a number that is not finite or lies outside
    /// <paramref name="min"/>..<paramref name="max"/>, gives the default, with a warning.
    /// </summary>
    public static double ReadDouble(IPrefsStore store, string key, string defaultText, double min = 0, double max = double.MaxValue)
    {
        string text = store.GetString(key, defaultText);
        if (double.TryParse(text, NumberStyles.Float, Invariant, out double value) && double.IsFinite(value))
        {
            if (value >= min && value <= max) return value;
            Log.Warning($"Saved value {key} is out of range ({LogText.Quote(text)}); using {defaultText}");
        }
        else
        {
            Log.Warning($"Saved value {key} is not a finite number ({LogText.Quote(text)}); using {defaultText}");
        }
        return double.Parse(defaultText, NumberStyles.Float, Invariant);
    }

    /// <summary>The 64-bit int saved under the key; a text that does not parse gives the default, with a warning.</summary>
    public static long ReadLong(IPrefsStore store, string key, string defaultText)
    {
        string text = store.GetString(key, defaultText);
        if (long.TryParse(text, NumberStyles.Integer, Invariant, out long value)) return value;
        Log.Warning($"Saved value {key} is not a whole number ({LogText.Quote(text)}); using {defaultText}");
        return long.Parse(defaultText, NumberStyles.Integer, Invariant);
    }
}
