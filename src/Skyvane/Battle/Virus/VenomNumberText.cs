using Skyvane.Core;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The big-number texts of hit points, kept once made: a hit redraws the number without building a string each
/// time. Whole values below 1000 are looked up directly; the rest are cached up to a bound, then made afresh.
/// </summary>
public static class VenomNumberText
{
    private const int DirectCount = 1000;
    private const int CacheLimit = 8192;

    private static readonly string?[] Direct = new string?[DirectCount];
    private static readonly Dictionary<float, string> Cache = new();
    private static readonly object Gate = new();

    /// <summary>The text of <see cref="GameUtils.FloatToUnit"/> for the value.</summary>
    public static string Get(float value)
    {
        if (value >= 0f && value < DirectCount && value == MathF.Floor(value))
        {
            int index = (int)value;
            return Direct[index] ??= GameUtils.FloatToUnit(value);
        }
        lock (Gate)
        {
            if (Cache.TryGetValue(value, out var text)) return text;
            text = GameUtils.FloatToUnit(value);
            if (Cache.Count < CacheLimit) Cache.Add(value, text);
            return text;
        }
    }
}
