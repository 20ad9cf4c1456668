namespace Skyvane.Battle.Player;

/// <summary>One role's description: its template path (also its object name), its side weapons and its main gun.</summary>
public struct PlayerVO
{
    public string name;

    /// <summary>The two side-weapon descriptions, or none.</summary>
    public ShooterVO[]? weapons;

    public ShooterVO shooter;
}
