namespace Skyvane.Battle.Cube;

/// <summary>Pickup: gold coins.</summary>
public sealed class GoldItem : GameItem
{
}
