/*
 * Takes this language's texts from the TC column of each row.
 */
using Skyvane.Data.Tables;

namespace Mossgrove;

/// <summary>Traditional Chinese.</summary>
public sealed class LanguageTraditional : Language
{
    protected override string? Column(LanguageStruct row) => row.TC;
}
