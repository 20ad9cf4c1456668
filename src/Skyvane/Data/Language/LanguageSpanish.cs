using Skyvane.Data.Tables;

namespace Mossgrove;

/// <summary>Spanish (its texts are the English ones).</summary>
public sealed class LanguageSpanish : Language
{
    protected override string? Column(LanguageStruct row) => row.En;
}
