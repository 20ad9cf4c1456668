namespace Skyvane.Merge;

/// <summary>The number of board places and their grid, in world units.</summary>
public sealed class MergePlaceSetting
{
    public int maxCount;
    public float columnOffset;
    public float rowOffest;
    public float initX;
    public float inttY;
}
