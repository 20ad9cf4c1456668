namespace Skyvane.Data.Tables;

/// <summary>One normal cube level: three sub-levels played in turn and two pickup drop sets.</summary>
public struct LevelStruct
{
    public int ID;

    /// <summary>Sub-level id (row id − 1 of the sub-level table).</summary>
    public int Level1;

    public int Level2;

    public int Level3;

    public double Level1Rate;

    public double Level2Rate;

    public double Level3Rate;

    /// <summary>Above 0 on a boss level: row BossID − 1 of the boss table.</summary>
    public int BossID;

    public double BossAndCubeHpRate;

    public double Item1Rate;

    public int[]? Item1ID;

    public int[]? Item1Weight;

    public double Item2Rate;

    public int[]? Item2ID;

    public int[]? Item2Weight;
}
