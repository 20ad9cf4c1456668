using Microsoft.Xna.Framework;
using Skyvane.Engine.Effects;

namespace Skyvane.Core.Effects;

/// <summary>A pooled particle effect: its emitters drawn <see cref="order"/> higher, its lifetime their longest cycle.</summary>
public class ParticleEffectComponent : EffectComponent
{
    /// <summary>Added to the sorting order of every emitter under it.</summary>
    public int order;

    /// <summary>Emitters recoloured by <see cref="SetColorRenderer"/>.</summary>
    public List<ParticleEmitter> particleRenderers = new();

    /// <summary>Emitters recoloured by <see cref="SetColorParticles"/>.</summary>
    public List<ParticleEmitter> changeColorParticles = new();

    public override void OnAwake()
    {
        base.OnAwake();
        float longest = 0f;
        foreach (var emitter in GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.SortingOrder += order;
            longest = MathF.Max(longest, emitter.Duration);
        }
        if (duration >= 0f) duration = longest;
    }

    /// <summary>Tints the particles of <see cref="particleRenderers"/>, those alive and those to come.</summary>
    public void SetColorRenderer(Color color)
    {
        foreach (var emitter in particleRenderers) Recolor(emitter, color);
    }

    public void SetColorParticles(Color color)
    {
        foreach (var emitter in changeColorParticles) Recolor(emitter, color);
    }

    /// <summary>
    /// Start colour and live particles take the colour; the colour over life keeps only its fade, since it
    /// multiplies the start colour here.
    /// </summary>
    internal static void Recolor(ParticleEmitter emitter, Color color)
    {
        if (emitter == null) return;
        emitter.StartColor = color;
        var g = emitter.ColorOverLifetime;
        emitter.ColorOverLifetime = new ParticleGradient(Alpha(g.Start), Alpha(g.Middle), Alpha(g.End));
        emitter.SetParticleColors(color);
    }

    private static Color Alpha(Color c) => new((byte)255, (byte)255, (byte)255, c.A);
}
