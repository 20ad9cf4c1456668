using System.Globalization;

namespace Skyvane.Data;

/// <summary>
/// The device's system language: the process's interface culture (from LANG / LC_ALL), unless the player chose
/// another with --lang.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>The player's choice; none: the interface culture decides.</summary>
    public static SystemLanguage? Override { get; set; }

    public static SystemLanguage Current => Override ?? FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>The language of a launch code (cn, tc, kor, en), or null for any other text.</summary>
    public static SystemLanguage? FromLaunchCode(string? code) => code switch
    {
        "cn" => SystemLanguage.ChineseSimplified,
        "tc" => SystemLanguage.ChineseTraditional,
        "kor" => SystemLanguage.Korean,
        "en" => SystemLanguage.English,
        _ => null,
    };

    /// <summary>Reads the language of a culture; Chinese scripts and regions are told apart.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        string name = culture.Name;
        string language = culture.TwoLetterISOLanguageName;
        if (language == "zh")
        {
            // A written script says more than a region: zh-Hans-HK is Simplified.
            if (HasPart(name, "Hant")) return SystemLanguage.ChineseTraditional;
            if (HasPart(name, "Hans")) return SystemLanguage.ChineseSimplified;
            if (HasPart(name, "TW") || HasPart(name, "HK") || HasPart(name, "MO")) return SystemLanguage.ChineseTraditional;
            if (HasPart(name, "CN") || HasPart(name, "SG")) return SystemLanguage.ChineseSimplified;
            return SystemLanguage.Chinese;
        }
        return language switch
        {
            "ko" => SystemLanguage.Korean,
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "fr" => SystemLanguage.French,
            _ => SystemLanguage.Unknown,
        };
    }

    private static bool HasPart(string cultureName, string part)
    {
        foreach (var piece in cultureName.Split('-'))
            if (string.Equals(piece, part, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
