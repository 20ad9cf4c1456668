namespace Skyvane.Art.Planes;

public enum WingtipKind
{
    None,
    Tanks,
    Missiles,

    /// <summary>Glowing energy pods.</summary>
    Emitters,
}
