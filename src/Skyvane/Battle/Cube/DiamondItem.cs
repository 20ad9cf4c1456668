namespace Skyvane.Battle.Cube;

/// <summary>Pickup: diamonds.</summary>
public sealed class DiamondItem : GameItem
{
}
