namespace Skyvane.Data.Tables;

/// <summary>A cube boss.</summary>
public struct BossConfigStruct
{
    public int ID;

    /// <summary>Skill ids, in order.</summary>
    public int[]? BossBehavior;

    public string? BossPrefabName;

    public double BossHpRate;

    public string? BossPicName;
}
