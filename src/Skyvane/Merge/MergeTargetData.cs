namespace Skyvane.Merge;

/// <summary>One plane of the board, from its row of the plane table.</summary>
public sealed class MergeTargetData
{
    public int id;
    public int mergeID;
    public string prefabeName = "";
    /// <summary>Gold per second, as decimal text.</summary>
    public string earning = "0";
    public string goldCost = "0";
    public float diamondCost;
    public int autoBagMinLevel;
    public int battleMinLevel;
    public float earningDistance;
}
