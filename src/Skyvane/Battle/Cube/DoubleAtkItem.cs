namespace Skyvane.Battle.Cube;

/// <summary>Pickup: double attack for a while.</summary>
public sealed class DoubleAtkItem : GameItem
{
}
