namespace Skyvane.Data.Tables;

/// <summary>A side weapon of the virus mode; the weapon id is the row index.</summary>
public struct WeaponStruct
{
    /// <summary>The weapon id as decimal text ("0" to "4").</summary>
    public string? ID;

    /// <summary>Text rows of the two upgrade titles: [0] range, [1] power.</summary>
    public int[]? TitleName;

    public string? ImageName;

    /// <summary>Virus levels passed at which the weapon unlocks.</summary>
    public int UnLockLevel;

    public double FireDistance;

    public int FireDistanceOffset;

    public double BulletSpeed;

    /// <summary>Number of range levels [0] and power levels [1].</summary>
    public int[]? LevelMax;
}
