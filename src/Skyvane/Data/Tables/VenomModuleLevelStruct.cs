namespace Skyvane.Data.Tables;

/// <summary>A virus level (row venomLevelID).</summary>
public struct VenomModuleLevelStruct
{
    /// <summary>Above 0 on a boss level.</summary>
    public int Type;

    public int[]? CombineIDs;

    public double[]? InitPos;

    public int BgID;

    public int ShowBound;

    /// <summary>Big-number text.</summary>
    public string? RedVaule;

    public int ItemsDropNum1;

    public int ItemsDropNum2;

    public int ItemsDropNum3;

    public int[]? ItemsDropWeight;
}
