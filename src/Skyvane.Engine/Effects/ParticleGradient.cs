using Microsoft.Xna.Framework;

namespace Skyvane.Engine.Effects;

/// <summary>Colour over a particle's life: start, middle (at half life) and end, blended linearly; multiplies its start colour.</summary>
public readonly record struct ParticleGradient(Color Start, Color Middle, Color End)
{
    public static readonly ParticleGradient White = Constant(Color.White);

    public static ParticleGradient Constant(Color color) => new(color, color, color);

    /// <summary>From one colour to another through their blend.</summary>
    public static ParticleGradient Between(Color start, Color end) => new(start, Color.Lerp(start, end, 0.5f), end);

    /// <summary>Full colour fading out to transparent at the end of life.</summary>
    public static ParticleGradient FadeOut(Color color) => Between(color, new Color(color.R, color.G, color.B, (byte)0));

    public Color Evaluate(float t) =>
        t < 0.5f ? Color.Lerp(Start, Middle, MathF.Max(0f, t) * 2f) : Color.Lerp(Middle, End, MathF.Min(1f, (t - 0.5f) * 2f));
}
