/*
 * Supplies the Korean column to GetTxt, which turns null into "".
 */
using Skyvane.Data.Tables;

namespace Mossgrove;

/// <summary>Korean.</summary>
public sealed class LanguageKorean : Language
{
    protected override string? Column(LanguageStruct row) => row.Korean;
}
