namespace Skyvane.Battle.Cube;

/// <summary>Pickup: a shield for a while.</summary>
public sealed class ShieldItem : GameItem
{
}
