using System.Globalization;

namespace Skyvane.Data;

/// <summary>One thing wrong in a configuration table: the table, the 0-based row (−1 for the table as a whole) and the field.</summary>
public sealed record TableProblem(string Table, int Row, string Field, string Message)
{
    /// <summary>"Level[3].BossID: ..." for a row, "Venom.count: ..." for the table as a whole.</summary>
    public override string ToString() => Row < 0
        ? $"{Table}.{Field}: {Message}"
        : $"{Table}[{Row.ToString(CultureInfo.InvariantCulture)}].{Field}: {Message}";

    /// <summary>The sentence start-up shows: the file, the row and the field, then what is wrong.</summary>
    public string Describe() => Row < 0
        ? $"Resources/Json/{Table}.json, {Field}: {Message}"
        : $"Resources/Json/{Table}.json, row {Row.ToString(CultureInfo.InvariantCulture)}, field {Field}: {Message}";
}
