namespace Skyvane.Battle.Cube;

/// <summary>Pickup: a heap of gold.</summary>
public sealed class GoldHeapItem : GameItem
{
}
