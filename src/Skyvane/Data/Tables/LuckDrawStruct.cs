namespace Skyvane.Data.Tables;

/// <summary>A slot of the lucky wheel.</summary>
public struct LuckDrawStruct
{
    public int ID;

    public string? Name;

    public int Weight;

    public int TypeId;

    public double ValueNum;

    public string? PicName;
}
