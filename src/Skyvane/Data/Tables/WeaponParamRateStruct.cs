/*
 * Groups rates by weapon through the field suffix, 1 to 5, matching the column groups of
 * WeaponLevelStruct; Count and Power stand outside those groups.
 */
namespace Skyvane.Data.Tables;

/// <summary>Weapon parameter rates.</summary>
public struct WeaponParamRateStruct
{
    public double Count;

    public double Power;

    public double FireScale_1;

    public double FirePower_1;

    public double FireDistance_2;

    public double FirePower_2;

    public double FireWide_3;

    public double FirePower_3;

    public double FireScale_4;

    public double FirePower_4;

    public double FireScale_5;

    public double FireNetScale_5;

    public double FirePower_5;
}
