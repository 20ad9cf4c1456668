namespace Skyvane.Engine.Effects;

/// <summary>A value drawn between two bounds (equal bounds: a constant); a plain float converts to a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The value at <paramref name="t"/> in [0, 1] between the bounds.</summary>
    public float Lerp(float t) => Min + (Max - Min) * t;
}
