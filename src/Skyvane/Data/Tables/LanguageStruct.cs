namespace Skyvane.Data.Tables;

/// <summary>One interface text in every language; rows are counted from 1.</summary>
public struct LanguageStruct
{
    public int ID;

    public string? En;

    /// <summary>Simplified Chinese.</summary>
    public string? Cn;

    /// <summary>Traditional Chinese.</summary>
    public string? TC;

    public string? Korean;
}
