namespace Skyvane.Data.Tables;

/// <summary>One stage of the endless run.</summary>
public struct EndlessLevelStruct
{
    public int ID;

    /// <summary>Sub-level id range, both bounds included; an upper bound below 0 means up to the last sub-level.</summary>
    public int[]? RandomLevel;

    public double HpRate;

    public double ItemRate1;

    public int[]? ItemIDs1;

    public int[]? ItemWeight1;

    public double ItemRate2;

    public int[]? ItemIDs2;

    public int[]? ItemWeight2;
}
