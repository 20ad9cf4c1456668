namespace Skyvane.Data.Tables;

/// <summary>A best-distance step of the endless run.</summary>
public struct EndlessBestDistanceStruct
{
    /// <summary>A percentage.</summary>
    public int Rate;

    public double Distance;
}
