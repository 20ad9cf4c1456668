using Skyvane.Data;
using Skyvane.Data.Tables;

namespace Mossgrove;

/// <summary>One language of the text table: reads its own column of a row.</summary>
public abstract class Language
{
    /// <summary>The text of row <paramref name="row"/> (counted from 1); empty past the end of the table.</summary>
    public virtual string GetTxt(int row)
    {
        var table = GameGlobalData.LanguageJson;
        if (row < 1 || row > table.Length) return "";
        return Column(table[row - 1]) ?? "";
    }

    protected abstract string? Column(LanguageStruct row);
}
