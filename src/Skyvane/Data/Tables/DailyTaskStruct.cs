namespace Skyvane.Data.Tables;

/// <summary>A daily task type (1 to 8).</summary>
public struct DailyTaskStruct
{
    public int ID;

    public string? Name;

    /// <summary>Target count.</summary>
    public int Count;

    /// <summary>The reward, big-number text.</summary>
    public string? ValueNum;
}
