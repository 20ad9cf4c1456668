namespace Skyvane.Data.Tables;

/// <summary>A cube kind of the wave grids (cell value − 1).</summary>
public struct CubeStruct
{
    public int ID;

    public string? PicName;

    public string? PrefabeName;

    /// <summary>0 a share of the grid row's budget, 1 a random value from RandomHp, otherwise 1 hit point.</summary>
    public int HpType;

    /// <summary>Lower and upper bound before scaling.</summary>
    public double[]? RandomHp;
}
