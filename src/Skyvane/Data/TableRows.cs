using Skyvane.Engine.Logging;

namespace Skyvane.Data;

/// <summary>Row addressing over the configuration tables, with the fallback to the last row.</summary>
public static class TableRows
{
    /// <summary>
    /// The row at the 0-based <paramref name="index"/>; an index past the end, or below 0, gives the last row and,
    /// when <paramref name="warning"/> is given, logs a warning "index warning". An empty table gives a blank row.
    /// </summary>
    public static T AtOrLast<T>(T[] rows, int index, string? warning = null)
    {
        if (rows.Length == 0)
        {
            Log.Error($"{typeof(T).Name} table is empty");
            return default!;
        }
        if (index >= 0 && index < rows.Length) return rows[index];
        if (warning != null) Log.Warning($"{index} {warning}");
        return rows[^1];
    }

    /// <summary>The row of a 1-based id (row id − 1), falling back like <see cref="AtOrLast{T}"/>.</summary>
    public static T ById<T>(T[] rows, int id, string? warning = null)
    {
        if (rows.Length > 0 && (id < 1 || id > rows.Length) && warning != null)
        {
            Log.Warning($"{id} {warning}");
            return rows[^1];
        }
        return AtOrLast(rows, id - 1);
    }

    /// <summary>The level row played once every level has been passed: the last 100 rows repeat in turn.</summary>
    public static int ReplayLevelIndex(int rowCount, int maxLevel) => rowCount + maxLevel % 100 - 100;
}
