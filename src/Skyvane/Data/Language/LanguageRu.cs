using Skyvane.Data.Tables;

namespace Mossgrove;

/// <summary>Russian (its texts are the English ones).</summary>
public sealed class LanguageRu : Language
{
    protected override string? Column(LanguageStruct row) => row.En;
}
