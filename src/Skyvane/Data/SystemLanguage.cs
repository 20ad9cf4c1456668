namespace Skyvane.Data;

/// <summary>The language the device is set to, as far as the game tells languages apart.</summary>
public enum SystemLanguage
{
    Unknown = 0,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Korean,
    English,
    Japanese,
    German,
    Spanish,
    Portuguese,
    Russian,
    French,
}
