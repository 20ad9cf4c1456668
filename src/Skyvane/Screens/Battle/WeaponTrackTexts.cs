namespace Skyvane.Screens.Battle;

/// <summary>What the weapon screen shows of a weapon's two tracks: names with levels, values, prices and whether each can rise.</summary>
public readonly record struct WeaponTrackTexts(
    string RangeName, string PowerName, string RangeValue, string PowerValue, string RangePriceText, string PowerPriceText,
    float RangePrice, float PowerPrice, bool RangeOpen, bool PowerOpen);
