using Skyvane.Data.Tables;

namespace Mossgrove;

/// <summary>German (its texts are the English ones).</summary>
public sealed class LanguageDe : Language
{
    protected override string? Column(LanguageStruct row) => row.En;
}
