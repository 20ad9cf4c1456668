/*
 * Reads the Cn column for the GetTxt lookup inherited from Language.
 */
using Skyvane.Data.Tables;

namespace Mossgrove;

/// <summary>Simplified Chinese.</summary>
public sealed class LanguageCn : Language
{
    protected override string? Column(LanguageStruct row) => row.Cn;
}
