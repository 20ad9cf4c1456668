namespace Skyvane.Battle.Virus;

/// <summary>A floating diamond: it bursts out and flies to its target at 10 units a second; it pays nothing itself.</summary>
public sealed class VenomFloatDiamond : VenomFloatFlight
{
}
