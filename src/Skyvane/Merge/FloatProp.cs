using Skyvane.Battle.Virus;

namespace Skyvane.Merge;

/// <summary>
/// A floating pickup of the virus mode built on its floating coin: it bursts out like a flying icon, drifts slowly
/// to its target and is parked there for its pool to hand out again.
/// </summary>
public class FloatProp : VenomFloatFlight
{
    /// <summary>World units per second of the drift after the burst.</summary>
    public const float PropFlightSpeed = 10f;

    protected override float FlightSpeed => PropFlightSpeed;
}
