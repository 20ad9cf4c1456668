/*
 * Holds one VIP level as whole numbers that are copied on assignment.
 */
namespace Skyvane.Data.Tables;

/// <summary>A VIP level.</summary>
public struct VipStruct
{
    public int ID;

    public int level;

    public int video;

    public int earing;

    public int offline;

    public int diamond;

    public int place;
}
