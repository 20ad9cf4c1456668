namespace Skyvane.Battle.Virus;

/// <summary>The range of spawn hit points in a round.</summary>
public struct RoundHpRangeVO
{
    public float minHp;

    public float maxHp;
}
