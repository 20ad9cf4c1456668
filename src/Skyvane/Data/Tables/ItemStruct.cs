namespace Skyvane.Data.Tables;

/// <summary>A battle pickup kind.</summary>
public struct ItemStruct
{
    public int ID;

    public string? PrefabName;

    /// <summary>Effect duration in seconds; 0 for pickups without a timed effect.</summary>
    public double Time;
}
