namespace Skyvane.Data.Tables;

/// <summary>The gold level (only the first row is read).</summary>
public struct GoldLevelStruct
{
    public int ID;

    /// <summary>Sub-level id range, both bounds included; an upper bound below 0 means up to the last sub-level.</summary>
    public int[]? RandomLevel1;

    public int[]? RandomLevel2;

    public double Level1Rate;

    public double Level2Rate;

    public int[]? RandomGold;

    public double ItemRate;

    public int[]? ItemID;

    public int[]? ItemWeight;
}
