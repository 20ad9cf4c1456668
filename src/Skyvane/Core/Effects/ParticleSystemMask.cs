using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Effects;

/// <summary>
/// Clips the sprites under its targets to an interface rectangle (a list's viewport), taken from the rectangle's
/// world corners when it first runs: the lower left gives the minimum x and y, the upper right the maximum.
/// </summary>
public sealed class ParticleSystemMask : Component
{
    public RectTransform? _maskRectTran;

    public List<ParticleEmitter> _particlesSystems = new();

    public List<Transform> _venoms = new();

    protected override void Start()
    {
        if (_maskRectTran == null) return;
        var rect = RectClip.WorldRectOf(_maskRectTran);
        var sprites = new List<SpriteRenderer>();
        foreach (var venom in _venoms)
        {
            if (venom == null) continue;
            venom.GameObject.GetComponentsInChildren(sprites, includeInactive: true);
            foreach (var sprite in sprites) sprite.ClipRect = rect;
        }
    }
}
