namespace Skyvane.Art.Layouts;

/// <summary>What a currency text counts.</summary>
public enum KitCurrency
{
    Gold,
    Diamond,
    PlaneBox,
}
