using Microsoft.Xna.Framework;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Effects;

/// <summary>Recolours, raises, plays and stops every particle system under it (inactive ones too).</summary>
public sealed class ParticleSystemWidget : Component
{
    public readonly List<ParticleEmitter> particleSystems = new();

    /// <summary>The emitters' renderers (an emitter draws itself, so the same objects).</summary>
    public readonly List<ParticleEmitter> particleSystemRenderers = new();

    private Color _cacheColor = Color.Transparent;

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(particleSystems, includeInactive: true);
        particleSystemRenderers.AddRange(particleSystems);
    }

    /// <summary>Start colour, colour over life and the particles alive take the colour; the same colour again does nothing.</summary>
    public void SetColor(Color color)
    {
        if (color == _cacheColor) return;
        _cacheColor = color;
        foreach (var system in particleSystems) ParticleEffectComponent.Recolor(system, color);
    }

    public void SetOrderInLayer(int order)
    {
        foreach (var renderer in particleSystemRenderers) renderer.SortingOrder += order;
    }

    public void Play()
    {
        foreach (var system in particleSystems)
            if (!system.IsPlaying) system.Play(false);
    }

    public void Stop()
    {
        foreach (var system in particleSystems)
            if (!system.IsStopped) system.Stop(false);
    }
}
