/*
 * Lays sprint, speed, big, missile and shield numbers side by side in one flat value; an
 * unassigned field reads 0, so a missing number looks the same as zero.
 */
namespace Skyvane.Data.Tables;

/// <summary>A skill of the virus bosses.</summary>
public struct VenomBossSkillConfigStruct
{
    public int ID;

    public int SkillType;

    public double SkillDuration;

    public double MoveSpeed;

    public double SprintDelay;

    public double SprintSpeed;

    public double SpeedDelayTime;

    public double SpeedUp;

    public double SpeedContinuous;

    public double BigDelay;

    public double BigScale;

    public double BigContinuous;

    public double MissileDelay;

    public double MissileSpeed;

    public double ShieldDelay;

    public double ShieldContinuous;
}
