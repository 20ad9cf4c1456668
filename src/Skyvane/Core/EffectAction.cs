using Microsoft.Xna.Framework;

namespace Skyvane.Core;

/// <summary>
/// Base of the numbered effect actions: a template path, the layer the effects are shown in and the most instances
/// of it that may exist at once. Every spawn form does nothing unless a kind implements it.
/// </summary>
public abstract class EffectAction : IEffectAction
{
    protected EffectAction(string path, int layer, int countMax)
    {
        this.path = path;
        this.layer = layer;
        this.countMax = countMax;
    }

    public readonly string path;

    public readonly int layer;

    public readonly int countMax;

    public virtual void Spawn(Vector3 pos, Color color)
    {
    }

    public virtual void Spawn(Vector3 pos)
    {
    }

    public virtual void Spawn(Vector3 pos, Vector3 scale)
    {
    }

    public virtual void Spawn(Vector3 pos, Vector3 scale, int index)
    {
    }

    public virtual void Clean()
    {
    }
}
