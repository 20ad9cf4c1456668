namespace Skyvane.Merge;

/// <summary>The saved form of a plane on the board: its plane id and the index of its place.</summary>
public class MergeTargetVO
{
    public int placeIndex;
    public int id;
}
