namespace Skyvane.Data.Tables;

/// <summary>A virus map (index 0 to 10).</summary>
public struct MapStruct
{
    public int Type;

    /// <summary>Kill thresholds of the rewards.</summary>
    public int[]? KillCount;

    /// <summary>Diamonds of each reward.</summary>
    public int[]? DiamondCount;
}
