namespace Skyvane.Data.Tables;

/// <summary>One upgrade level, a column group per weapon (suffix = weapon id + 1); costs and powers are big-number text.</summary>
public struct WeaponLevelStruct
{
    public double FireScale_1;

    public string? FireScaleCost_1;

    public string? FirePower_1;

    public string? FirePowerCost_1;

    public double FireDistance_2;

    public string? FireDistanceCost_2;

    public string? FirePower_2;

    public string? FirePowerCost_2;

    public double FireWide_3;

    public string? FireWideCost_3;

    public string? FirePower_3;

    public string? FirePowerCost_3;

    public double FireScale_4;

    public string? FireScaleCost_4;

    public string? FirePower_4;

    public string? FirePowerCost_4;

    public double FireScale_5;

    public double FireNetScale_5;

    public string? FireScaleCost_5;

    public string? FirePower_5;

    public string? FirePowerCost_5;
}
