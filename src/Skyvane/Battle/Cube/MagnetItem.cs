namespace Skyvane.Battle.Cube;

/// <summary>Pickup: a magnet that pulls pickups in.</summary>
public sealed class MagnetItem : GameItem
{
}
