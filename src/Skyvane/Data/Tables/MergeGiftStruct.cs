namespace Skyvane.Data.Tables;

/// <summary>A gift box of the board.</summary>
public struct MergeGiftStruct
{
    public int ID;

    public double WaitTime;

    public string? PrefabeName;

    public int ChildID;
}
