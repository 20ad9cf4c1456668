namespace Skyvane.Battle.Virus;

/// <summary>One generated virus of a round: its row, its share of the round's budget and its spawn hit points.</summary>
public struct RoundVO
{
    /// <summary>Row of the virus table (1-based).</summary>
    public int id;

    /// <summary>Total hit points of the virus and all its descendants.</summary>
    public float hp;

    public float hitCount;
}
