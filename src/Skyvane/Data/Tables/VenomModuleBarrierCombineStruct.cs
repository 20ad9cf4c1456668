/*
 * Describes one wave set by value, but its lists are references: two copies of a row share BallID,
 * Rounds and the other arrays, which are null in a default value.
 */
namespace Skyvane.Data.Tables;

/// <summary>A virus wave set (row CombineID − 1).</summary>
public struct VenomModuleBarrierCombineStruct
{
    public int[]? BallID;

    public int[]? Rounds;

    /// <summary>Big-number text.</summary>
    public string[]? HitCont;

    public int[]? Dir;

    public int CoinNum;

    public int[]? VenomIDs;

    public int[]? VenomWeights;

    public int[]? VenomIDsOld;

    public int[]? VenomWeightsOld;

    public string? TotalHp;

    public double TotalHpNew;

    public int BossID;

    public double BossHPMul;

    public double HPRate1;

    public double[]? RoundRate;
}
