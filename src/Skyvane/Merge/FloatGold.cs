namespace Skyvane.Merge;

/// <summary>A flying coin.</summary>
public sealed class FloatGold : FloatItem
{
}
