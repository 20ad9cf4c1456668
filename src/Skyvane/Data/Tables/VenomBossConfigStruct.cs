namespace Skyvane.Data.Tables;

/// <summary>A virus boss.</summary>
public struct VenomBossConfigStruct
{
    public int ID;

    /// <summary>1 self-speed, 2 speed-up, 3 add-big, 4 missile, 5 shield.</summary>
    public int BossType;

    /// <summary>Skill ids (row id − 1 of the virus boss skill table).</summary>
    public int[]? BossBehavior;

    public string? BossPrefabName;

    public string? BossPicName;

    public double BossHpRate;
}
