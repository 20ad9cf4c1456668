/*
 * Fills two string tables at type initialization by running each formatter over 0 to 100; lookups
 * then only index them.
 */
using System.Globalization;

namespace Skyvane.Core.Boot;

/// <summary>The loading screen's number texts 0 to 100, made once so counting allocates nothing.</summary>
internal static class LoadingTexts
{
    public static readonly string[] Numbers = Make(v => v.ToString(CultureInfo.InvariantCulture));

    public static readonly string[] Percents = Make(v => v.ToString(CultureInfo.InvariantCulture) + "%...");

    /// <summary>
    /// Clamped so an out-of-range count cannot overrun the table: 130 gives "100", -5 gives "0".
    /// </summary>
    public static string Number(int value) => Numbers[Math.Clamp(value, 0, 100)];

    public static string Percent(int value) => Percents[Math.Clamp(value, 0, 100)];

    private static string[] Make(Func<int, string> text)
    {
        // 101 slots, since 0 and 100 both have a text.
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = text(i);
        return texts;
    }
}
