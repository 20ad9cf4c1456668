namespace Skyvane.Battle.Cube;

/// <summary>Pickup: extra time in the gold level.</summary>
public sealed class TimeItem : GameItem
{
}
