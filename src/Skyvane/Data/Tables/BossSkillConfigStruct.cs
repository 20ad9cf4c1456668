/*
 * Holds one skill row as a plain mutable value: assigning it copies every number, so changing a
 * copy leaves the source untouched.
 */
namespace Skyvane.Data.Tables;

/// <summary>A skill of the cube boss.</summary>
public struct BossSkillConfigStruct
{
    public int ID;

    public int SkillType;

    public double SkillDuration;

    public double MoveSpeed;

    public double CubeDelay;

    public int CubeRow;

    public int CubeNums;

    public double CubeHpRate;

    public double CubeSpeed;

    public double SprintDelay;

    public double SprintSpeed;
}
