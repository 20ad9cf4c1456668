using System.Reflection;
using System.Text.Json;
using Skyvane.Data.Tables;

namespace Skyvane.Tests.Data.Content;

/// <summary>
/// Keys of the raw JSON rows against the fields of the record: the reader matches names exactly and leaves a missing
/// or misspelt key at its zero value without a word. The game accepts that; the shipped content must not rely on it.
/// </summary>
public static class TableKeyCheck
{
    /// <summary>The record type of a table's rows.</summary>
    public static Type RecordOf(string table) =>
        typeof(LevelStruct).Assembly.GetType($"{typeof(LevelStruct).Namespace}.{table}Struct", throwOnError: true)!;

    /// <summary>Every key missing from a row or not naming a field, as "Vip[1].earing: ...".</summary>
    public static List<string> CheckKeys(string table, string json)
    {
        var problems = new List<string>();
        var fields = RecordOf(table).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToArray();
        using var doc = JsonDocument.Parse(json);
        int row = 0;
        foreach (var obj in doc.RootElement.EnumerateArray())
        {
            var keys = obj.EnumerateObject().Select(k => k.Name).ToHashSet(StringComparer.Ordinal);
            foreach (string field in fields)
                if (!keys.Contains(field)) problems.Add($"{table}[{row}].{field}: key missing; the row would read its zero value");
            foreach (string key in keys)
                if (!fields.Contains(key, StringComparer.Ordinal)) problems.Add($"{table}[{row}].{key}: no field of that name (misspelt key?)");
            row++;
        }
        return problems;
    }
}
