namespace Skyvane.Battle.Cube;

/// <summary>Pickup: super rush: the field races by.</summary>
public sealed class SuperItem : GameItem
{
}
