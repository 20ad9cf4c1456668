using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Xna.Framework;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Transform = Skyvane.Engine.Scene.Transform;

namespace Skyvane.Core.Utilities;

/// <summary>Table loading, the big-number text with thousand-power unit letters, clock texts and small helpers.</summary>
public static partial class GameUtils
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static readonly Dictionary<string, int> _unitDic = new(StringComparer.Ordinal)
    {
        [""] = 0, ["K"] = 3, ["M"] = 6, ["B"] = 9, ["T"] = 12, ["P"] = 15, ["E"] = 18, ["Z"] = 21, ["Y"] = 24, ["S"] = 27,
    };

    // The unit letters looked up by the text's last character, without cutting it out as a string.
    private static readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> _unitLookup = _unitDic.GetAlternateLookup<ReadOnlySpan<char>>();

    private static readonly Dictionary<int, string> _numberDic = BuildNumberDic();

    /// <summary>The highest exponent with a unit letter ("S").</summary>
    private const int MaxUnitExponent = 27;

    internal static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
    };

    private static Dictionary<int, string> BuildNumberDic()
    {
        var d = new Dictionary<int, string>();
        foreach (var pair in _unitDic) d[pair.Value] = pair.Key;
        return d;
    }

    /// <summary>
    /// Reads the JSON text resource at <paramref name="path"/> (such as "Json/Level") into <typeparamref name="T"/>.
    /// A missing resource, text that is not JSON of that shape, or a JSON null raise <see cref="JsonResourceException"/>.
    /// </summary>
    public static T GetJson<T>(string path) where T : class
    {
        var asset = ResourceLoader.TryLoad<TextAsset>(path);
        if (asset == null && GameLoop.CurrentOrNull?.Resources.TryGetRefusal(path, out string reason) == true)
            throw new JsonResourceException(path, $"{path}: file Resources/{path}.json refused: {reason}");
        if (asset == null) throw new JsonResourceException(path, $"{path}: file Resources/{path}.json not found");
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(asset.Text, JsonOptions);
        }
        catch (JsonException ex)
        {
            throw new JsonResourceException(path, $"Resources/{path}.json: {ex.Message}", ex);
        }
        catch (NotSupportedException ex)
        {
            throw new JsonResourceException(path, $"Resources/{path}.json: {ex.Message}", ex);
        }
        return value ?? throw new JsonResourceException(path, $"Resources/{path}.json: holds null instead of its rows");
    }

    /// <summary>Big-number text with at most one decimal, cut not rounded: 1040 gives "1.0K", 1000 gives "1K".</summary>
    public static string FloatToUnit(float value) => ToUnit(value, "G7", threeDecimals: false);

    /// <summary>
    /// The text of <see cref="FloatToUnit(float)"/> written into <paramref name="destination"/> (32 characters are
    /// always enough) without making a string, for numbers redrawn at every hit; the number of characters written.
    /// </summary>
    public static int FloatToUnit(float value, Span<char> destination) => WriteUnit(value, "G7", threeDecimals: false, destination);

    /// <summary>Big-number text with up to three decimals: 1040 gives "1.040K".</summary>
    public static string FloatToUnit3(float value) => ToUnit(value, "G7", threeDecimals: true);

    /// <summary>The text of <see cref="FloatToUnit3(float)"/> written into <paramref name="destination"/>; returns its length.</summary>
    public static int FloatToUnit3(float value, Span<char> destination) => WriteUnit(value, "G7", threeDecimals: true, destination);

    /// <summary>Big-number text of a double (gold) with up to three decimals; the divisor is single precision, so 1e12 gives "1.000T".</summary>
    public static string DoubleToUnit3(double value) => ToUnit(value, "G15", threeDecimals: true);

    /// <summary>The text of <see cref="DoubleToUnit3(double)"/> written into <paramref name="destination"/>; returns its length.</summary>
    public static int DoubleToUnit3(double value, Span<char> destination) => WriteUnit(value, "G15", threeDecimals: true, destination);

    private static string ToUnit<T>(T value, string general, bool threeDecimals) where T : struct, System.Numerics.IFloatingPoint<T>
    {
        Span<char> text = stackalloc char[64];
        int written = WriteUnit(value, general, threeDecimals, text);
        return new string(text.Slice(0, written));
    }

    /// <summary>
    /// The unit text in the precision of <typeparamref name="T"/>: the exponent comes from the general text (its
    /// scientific exponent, else the digits of the floor), the unit is its thousand power, and the digits are cut.
    /// </summary>
    private static int WriteUnit<T>(T value, string general, bool threeDecimals, Span<char> destination)
        where T : struct, System.Numerics.IFloatingPoint<T>
    {
        Span<char> text = stackalloc char[64];
        int exponent;
        if (TryScientificExponent(Format(value, general, text), out int e))
        {
            exponent = e;
        }
        else
        {
            value = T.Floor(value);
            exponent = Format(value, general, text).Length - 1;
        }
        int e3 = UnitExponent(exponent);
        T v = value / T.CreateChecked(SinglePow10(e3));
        scoped ReadOnlySpan<char> number;
        if (v % T.One == T.Zero) number = Format(v, general, text);
        else if (!threeDecimals) number = Format(Cut(v, 10), "F1", text);
        else if (v < T.CreateChecked(100)) number = Format(Cut(v, 1000), "F3", text);
        else number = Format(Cut(v, 100), "F2", text);
        string unit = _numberDic[e3];
        number.CopyTo(destination);
        unit.AsSpan().CopyTo(destination.Slice(number.Length));
        return number.Length + unit.Length;
    }

    private static ReadOnlySpan<char> Format<T>(T value, string format, Span<char> buffer) where T : ISpanFormattable
    {
        if (value.TryFormat(buffer, out int written, format, Invariant)) return buffer.Slice(0, written);
        return value.ToString(format, Invariant);
    }

    private static T Cut<T>(T v, int scale) where T : struct, System.Numerics.IFloatingPoint<T>
    {
        T s = T.CreateChecked(scale);
        return T.Floor(v * s) / s;
    }

    /// <summary>The exponent of a scientific general text ("1.234568E+07" is 7); false for fixed texts and negative exponents.</summary>
    private static bool TryScientificExponent(ReadOnlySpan<char> general, out int exponent)
    {
        exponent = 0;
        int at = general.IndexOf('E');
        if (at < 0) return false;
        if (!int.TryParse(general.Slice(at + 1), NumberStyles.AllowLeadingSign, Invariant, out exponent)) return false;
        return exponent >= 0;
    }

    /// <summary>The thousand power of an exponent; above the last letter the number part keeps growing under "S".</summary>
    private static int UnitExponent(int exponent)
    {
        if (exponent < 0) return 0;
        int e3 = exponent / 3 * 3;
        return e3 > MaxUnitExponent ? MaxUnitExponent : e3;
    }

    /// <summary>10^n in single precision, as the number text has always computed it (1e12 is 999,999,995,904).</summary>
    private static float SinglePow10(int n) => (float)Math.Pow(10, n);

    /// <summary>
    /// Reads big-number text: an optional last unit letter scales the number ("1.5K" is 1500, "2S" is 2e27).
    /// Text that is not a number logs an error and reads as 0.
    /// </summary>
    public static float UnitToFloat(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("UnitToFloat: empty number text");
            return 0f;
        }
        ReadOnlySpan<char> number = text;
        int exponent = 0;
        if (_unitLookup.TryGetValue(text.AsSpan(text.Length - 1), out int e) && e > 0)
        {
            number = text.AsSpan(0, text.Length - 1);
            exponent = e;
        }
        if (!float.TryParse(number, NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out float parsed))
        {
            Log.Error($"UnitToFloat: not a number: {LogText.Quote(text)}");
            return 0f;
        }
        return parsed * SinglePow10(exponent);
    }

    private static IClock Clock => GameLoop.CurrentOrNull?.Clock ?? SystemClock.Instance;

    /// <summary>Whole seconds from 1970-01-01 00:00 to the local clock now, both taken as local time.</summary>
    public static double GetCurrentTime()
    {
        long ticks = Clock.LocalNow.Ticks - new DateTime(1970, 1, 1).Ticks;
        return ticks / 10_000_000L;
    }

    public static void InitTranLocal(Transform tran)
    {
        tran.LocalPosition = Vector3.Zero;
        tran.LocalScale = Vector3.One;
        tran.LocalRotation = Quaternion.Identity;
    }

    /// <summary>1 for flag 0, −1 for flag 1 (the mirrored side).</summary>
    public static int GetDir(int flag) => (flag * -2) | 1;

    public static float GetDir(float flag) => 1f - 2f * flag;

    /// <summary>The index wrapped into 0 … count − 1, negatives wrapping upward; 0 when count ≤ 0.</summary>
    public static int RepeatIndex(int index, int count)
    {
        if (count <= 0) return 0;
        int r = index % count;
        return r < 0 ? r + count : r;
    }

    /// <summary>"mm:ss" with the minutes not capped at 59: 3725 gives "62:05".</summary>
    public static string ParseSecondToMMSS(int seconds)
    {
        int minutes = seconds / 60;
        int secs = seconds % 60;
        return TwoDigits(minutes) + ":" + TwoDigits(secs);
    }

    /// <summary>"hh:mm:ss": 3725 gives "01:02:05".</summary>
    public static string ParseSecondToHHMMSS(int seconds)
    {
        int hours = seconds / 3600;
        int minutes = seconds / 60 - hours * 60;
        int secs = seconds % 3600 - minutes * 60;
        return TwoDigits(hours) + ":" + TwoDigits(minutes) + ":" + TwoDigits(secs);
    }

    /// <summary>"hh:mm": 3725 gives "01:02".</summary>
    public static string ParseSecondToHHMM(int seconds)
    {
        int hours = seconds / 3600;
        int minutes = seconds / 60 - hours * 60;
        return TwoDigits(hours) + ":" + TwoDigits(minutes);
    }

    /// <summary>"ss:hh" of whole seconds and hundredths: 5230 gives "05:23", 12045 gives "12:04".</summary>
    public static string ParseMillisecond(int milliseconds)
    {
        if (milliseconds < 0) milliseconds = 0;
        int secs = milliseconds / 1000;
        int rest = milliseconds % 1000;
        var sb = new StringBuilder(8);
        if (milliseconds < 10000) sb.Append('0');
        sb.Append(secs.ToString(Invariant)).Append(':');
        if (rest < 100) sb.Append('0');
        sb.Append((rest / 10).ToString(Invariant));
        return sb.ToString();
    }

    private static string TwoDigits(int value) => Math.Max(0, value).ToString("d2", Invariant);

    /// <summary>Whether the time of day of <paramref name="time"/> lies from the first "hh:mm" text (included) to the second (excluded).</summary>
    public static bool IsRequiredTime(DateTime time, string from, string to)
    {
        if (!TimeSpan.TryParse(from, Invariant, out var start) || !TimeSpan.TryParse(to, Invariant, out var end))
        {
            Log.Warning($"IsRequiredTime: bad time of day \"{from}\" or \"{to}\"");
            return false;
        }
        var now = time.TimeOfDay;
        return now >= start && now < end;
    }

    /// <summary>Today plus <paramref name="days"/>, at the hour, minute and second 0.</summary>
    public static DateTime GetTargetTime(int days, int hour) => Clock.LocalNow.Date.AddDays(days).AddHours(hour);

    /// <summary>Now plus <paramref name="days"/>, without the milliseconds.</summary>
    public static DateTime GetTargetTimeTick(int days)
    {
        var t = Clock.LocalNow.AddDays(days);
        return t.AddTicks(-(t.Ticks % TimeSpan.TicksPerSecond));
    }

    /// <summary>The date-time of the ticks minus now.</summary>
    public static TimeSpan GetTimeSpan(long ticks) => new DateTime(ticks) - Clock.LocalNow;

    /// <summary>The time left to the moment of the ticks: "2d 3h" with a whole day or more, else "3h 15m ".</summary>
    public static string GetTimeUnixDate(long ticks)
    {
        var span = GetTimeSpan(ticks);
        if (span.Days >= 1) return span.Days.ToString(Invariant) + "d " + span.Hours.ToString(Invariant) + "h";
        return span.Hours.ToString(Invariant) + "h " + span.Minutes.ToString(Invariant) + "m ";
    }

    /// <summary>Unix seconds of the next time the clock shows <paramref name="hour"/>:00: today when that is still ahead, else tomorrow.</summary>
    public static double GetNextDayTime(int hour)
    {
        var clock = Clock;
        var now = clock.LocalNow;
        var target = now.Date.AddHours(hour);
        if (now.Hour >= hour) target = target.AddDays(1);
        return Math.Round(clock.UnixSeconds + (target - now).TotalSeconds);
    }

    /// <summary>
    /// Fills a format text of the interface; a text whose braces do not fit its arguments is shown as it stands,
    /// with a warning, rather than failing.
    /// </summary>
    public static string FormatText(string? format, params object?[] args)
    {
        if (format == null) return "";
        try
        {
            return string.Format(Invariant, format, args);
        }
        catch (FormatException)
        {
            Log.Warning($"Text does not fit its {args.Length} value(s): \"{format}\"");
            return format;
        }
    }

    /// <summary>Logs the elements, each followed by the separator, as one line.</summary>
    public static void DebugLogArr(int[]? array, string separator)
    {
        if (array == null) return;
        var sb = new StringBuilder();
        foreach (int item in array) sb.Append(item.ToString(Invariant)).Append(separator);
        Log.Debug(sb.ToString());
    }
}
