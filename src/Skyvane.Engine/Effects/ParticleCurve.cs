namespace Skyvane.Engine.Effects;

/// <summary>A factor over a particle's life: start, middle (at half life) and end, linear between.</summary>
public readonly record struct ParticleCurve(float Start, float Middle, float End)
{
    public static readonly ParticleCurve One = new(1f, 1f, 1f);

    public static ParticleCurve Linear(float start, float end) => new(start, (start + end) * 0.5f, end);

    public float Evaluate(float t) =>
        t < 0.5f ? Start + (Middle - Start) * MathF.Max(0f, t) * 2f : Middle + (End - Middle) * MathF.Min(1f, (t - 0.5f) * 2f);
}
