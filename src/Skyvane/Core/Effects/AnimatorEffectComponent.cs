using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;

namespace Skyvane.Core.Effects;

/// <summary>A pooled animation effect: its lifetime the length of its animation, its sprites drawn <see cref="order"/> higher.</summary>
public class AnimatorEffectComponent : EffectComponent
{
    public int order;

    /// <summary>Also raise the emitters under it.</summary>
    public bool isParticleOrder;

    public override void OnAwake()
    {
        base.OnAwake();
        if (duration >= 0f) duration = AnimatorLength();
        SetSortingOrder();
    }

    /// <summary>Seconds of the animator's current state.</summary>
    public float AnimatorLength()
    {
        var animator = GameObject.GetComponentInChildren<FrameAnimator>(includeInactive: true);
        return animator?.StateLength ?? 0f;
    }

    public void SetSortingOrder()
    {
        foreach (var sprite in GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sprite.SortingOrder += order;
        if (!isParticleOrder) return;
        foreach (var emitter in GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) emitter.SortingOrder += order;
    }
}
