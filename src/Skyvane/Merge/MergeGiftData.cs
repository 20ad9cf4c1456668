namespace Skyvane.Merge;

/// <summary>One gift box kind of the board, from its row of the gift table.</summary>
public sealed class MergeGiftData
{
    public int id;
    /// <summary>Seconds before the box opens.</summary>
    public double waitTime;
    public int childID;
    public string prefabeName = "";
}
