namespace Skyvane.Data.Tables;

/// <summary>One plane level of the board; the plane id is the row number counted from 1.</summary>
public struct MergeTargetStruct
{
    public int ID;

    public string? Name;

    public int Level;

    public int MergeID;

    /// <summary>The object template of the plane model; its last "_"-separated part is the plane's resource id.</summary>
    public string? PrefabeName;

    /// <summary>Decimal text.</summary>
    public string? Earning;

    public string? EarningOld;

    public double EarningDistance;

    public double EarningDistanceOld;

    /// <summary>Power of the main gun.</summary>
    public double Atk;

    /// <summary>Fire rate of the main gun.</summary>
    public double Speed;

    /// <summary>Decimal text.</summary>
    public string? GoldCost;

    public double GoldDistance;

    public double DiamondCost;

    public double DiamondDistance;

    public int GoldMaxLevel;

    public int VideoMaxLevel;

    public int DiamondMaxLevel;

    public int AutoBagMinLevel;

    public int AirDropLevel;

    public int BattleMinLevel;

    public int UnLockPlace;

    public int UnLockBuyLevel;

    public string? Desc;
}
