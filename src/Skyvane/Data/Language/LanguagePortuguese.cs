using Skyvane.Data.Tables;

namespace Mossgrove;

/// <summary>Portuguese (its texts are the English ones).</summary>
public sealed class LanguagePortuguese : Language
{
    protected override string? Column(LanguageStruct row) => row.En;
}
