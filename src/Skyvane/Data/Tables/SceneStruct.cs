namespace Skyvane.Data.Tables;

/// <summary>A background scene for sale and the effect it brings.</summary>
public struct SceneStruct
{
    public int ID;

    public string? Name;

    public double Cost;

    public int Type;

    /// <summary>1 board earning, 2 plane price discount, 3 battle gold, 4 longer pickup effects.</summary>
    public int EffectType;

    public string? Content;

    /// <summary>A percentage.</summary>
    public double EffectValue;

    public string? PicName;

    public string? RecName;
}
