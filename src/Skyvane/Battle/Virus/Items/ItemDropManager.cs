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
    public int[] DropItemWeight()
    {
        var source = CurrentRow().ItemsDropWeight ?? Array.Empty<int>();
        var weights = (int[])source.Clone();
        if (GameGlobalData.levelFailCount < DropCount) return weights;
        var forward = CoinManager.ForwardItem();
        for (int i = 0; i < weights.Length; i++)
            if (!forward.Contains((CoinManager.ItemType)(i + 1))) weights[i] = 0;
        return weights;
    }

    private static Data.Tables.VenomModuleLevelStruct CurrentRow() =>
        TableRows.AtOrLast(GameGlobalData.venomModuleLevelConifg, GameGlobalData.venomLevelID, "venomModuleLevel row is null");
}
