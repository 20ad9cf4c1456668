namespace Skyvane.Data;

/// <summary>The try-out offers before a virus level; the name of a value is also its saved key.</summary>
public enum TryOutType
{
    None = 0,
    WeaponMax = 1,
    WingMan = 2,
}
