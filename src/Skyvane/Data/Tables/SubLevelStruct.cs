namespace Skyvane.Data.Tables;

/// <summary>A sub-level: the built-in wave grids it plays, in order.</summary>
public struct SubLevelStruct
{
    public int ID;

    /// <summary>1-based wave-grid ids.</summary>
    public int[]? Levels;
}
