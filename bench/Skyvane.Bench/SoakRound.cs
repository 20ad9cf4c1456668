using System.Globalization;

namespace Skyvane.Bench;

/// <summary>What the soak measured after one round.</summary>
internal sealed class SoakRound
{
    public int Index { get; init; }

    public double GameMinutes { get; init; }

    public List<string> Battles { get; init; } = new();

    public int BattleFrames { get; init; }

    public double MedianMs { get; init; }

    public double P95Ms { get; init; }

    public double MaxMs { get; init; }

    /// <summary>Bytes a battle frame allocated on the game's thread, on average over the round.</summary>
    public double BytesPerFrame { get; init; }

    public long HeapBytes { get; init; }

    public long WorkingSetBytes { get; init; }

    /// <summary>The full count; kept only for the rounds the report compares (see <see cref="DropDetail"/>).</summary>
    public SoakCensus? Census { get; private set; }

    /// <summary>The sizes of the collections the game keeps for the run, by where they are held; kept as the census.</summary>
    public Dictionary<string, int>? Collections { get; private set; }

    public int PooledLive { get; private set; }

    public int PooledParked { get; private set; }

    public int SceneObjects { get; private set; }

    /// <summary>Gives the round its census and the collections' sizes, and keeps their totals for the table.</summary>
    public void Keep(SoakCensus census, Dictionary<string, int> collections)
    {
        Census = census;
        Collections = collections;
        SceneObjects = census.SceneObjects;
        foreach (var (_, (live, parked)) in census.Pools)
        {
            PooledLive += live;
            PooledParked += parked;
        }
    }

    /// <summary>
    /// Lets go of the census and the collections' sizes (some hundred strings and dictionary nodes): the soak holds
    /// the same few rounds' detail at every count, so its own records do not show up as growth of the heap.
    /// </summary>
    public void DropDetail()
    {
        Census = null;
        Collections = null;
    }

    /// <summary>Error and warning lines that tell of an exception.</summary>
    public int Exceptions { get; init; }

    /// <summary>Exceptions thrown in the process during the round, those the game caught included.</summary>
    public int Thrown { get; init; }

    public int Errors { get; init; }

    public int Warnings { get; init; }

    /// <summary>The round's first warning and error lines.</summary>
    public List<string> LogLines { get; init; } = new();

    public const string Header =
        "| round | game min | battles | battle frames | frame ms median / p95 / max | allocated B / battle frame | heap MB | working set MB | pooled (live/parked) | scene objects | thrown / exception lines / errors / warnings |\n" +
        "|---|---|---|---|---|---|---|---|---|---|---|";

    public string Row()
    {
        return string.Create(CultureInfo.InvariantCulture,
            $"| {Index} | {GameMinutes:F1} | {(Battles.Count == 0 ? "(boot)" : string.Join("; ", Battles))} | {BattleFrames} | {MedianMs:F3} / {P95Ms:F3} / {MaxMs:F2} | {BytesPerFrame:F0} | " +
            $"{HeapBytes / 1048576.0:F2} | {WorkingSetBytes / 1048576.0:F0} | {PooledLive}/{PooledParked} | {SceneObjects} | {Thrown} / {Exceptions} / {Errors} / {Warnings} |");
    }
}
