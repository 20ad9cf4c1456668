namespace Skyvane.Merge;

/// <summary>The saved form of a gift box: its gift id, its place's index and the plane inside.</summary>
public sealed class MergeGiftVO : MergeTargetVO
{
    public int targetID;
}
