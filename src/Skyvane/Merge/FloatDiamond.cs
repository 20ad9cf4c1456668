namespace Skyvane.Merge;

/// <summary>A flying diamond.</summary>
public sealed class FloatDiamond : FloatItem
{
}
