/*
 * Supplies the En column; LanguageManager falls back to it for unlisted languages.
 */
using Skyvane.Data.Tables;

namespace Mossgrove;

/// <summary>English.</summary>
public sealed class LanguageEn : Language
{
    protected override string? Column(LanguageStruct row) => row.En;
}
