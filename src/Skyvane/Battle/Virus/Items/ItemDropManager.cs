using Skyvane.Data;

namespace Skyvane.Battle.Virus;

/// <summary>How many items a virus level drops per round, and the weights of the kinds that drop.</summary>
public sealed class ItemDropManager : Singleton<ItemDropManager>
{
    /// <summary>Weights are filtered from this many failures on (always).</summary>
    public int DropCount;

    /// <summary>Cap of the extra drops earned by failing.</summary>
    public int DropCountMax = 2;

    /// <summary>Extra drops per round set from the debug panel.</summary>
    public int TestNum;

    private int[] _weights = Array.Empty<int>();

    private ItemDropManager()
    {
    }

    /// <summary>Items of round 1, 2 or 3 of the level in play, one or two more after repeated failures.</summary>
    public int DropItemCount(int index)
    {
        var row = CurrentRow();
        int n = index switch
        {
            3 => row.ItemsDropNum3,
            2 => row.ItemsDropNum2,
            _ => row.ItemsDropNum1,
        };
        return n + TestNum + Math.Min(Math.Max(GameGlobalData.levelFailCount - 1, 0), DropCountMax);
    }

    /// <summary>The row's weight per item kind (entry k − 1 for kind k), those of kinds that never drop set to 0.</summary>
    /// The answer is written into a buffer kept here, valid until the next call.
    public ReadOnlySpan<int> DropItemWeight()
    {
        var source = CurrentRow().ItemsDropWeight ?? Array.Empty<int>();
        if (_weights.Length != source.Length) _weights = new int[source.Length];
        var weights = _weights;
        source.CopyTo(weights, 0);
        if (GameGlobalData.levelFailCount < DropCount) return weights;
        for (int i = 0; i < weights.Length; i++)
            if (!CoinManager.IsForward((CoinManager.ItemType)(i + 1))) weights[i] = 0;
        return weights;
    }

    private static Data.Tables.VenomModuleLevelStruct CurrentRow() =>
        TableRows.AtOrLast(GameGlobalData.venomModuleLevelConifg, GameGlobalData.venomLevelID, "venomModuleLevel row is null");
}
