namespace Skyvane.Battle.Cube;

/// <summary>Pickup: a plane gift.</summary>
public sealed class PlaneItem : GameItem
{
}
