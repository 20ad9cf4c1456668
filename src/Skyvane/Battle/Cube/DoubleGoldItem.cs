namespace Skyvane.Battle.Cube;

/// <summary>Pickup: double gold for a while.</summary>
public sealed class DoubleGoldItem : GameItem
{
}
