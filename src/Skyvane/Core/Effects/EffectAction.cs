using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Effects;

/// <summary>
/// Base of the numbered effect actions: a template path, the layer the effects are shown in and the most instances
/// of it that may exist at once. <see cref="Take"/> is the shared spawn; every spawn form does nothing unless a kind
/// implements it.
/// </summary>
public abstract class EffectAction : IEffectAction
{
    protected EffectAction(string path, int layer, int countMax)
    {
        this.path = path;
        this.layer = layer;
        this.countMax = countMax;
        order = Path.GetFileName(path);
    }

    public readonly string path;

    public readonly int layer;

    public readonly int countMax;

    /// <summary>The order key of its effects: the template's name.</summary>
    public readonly string order;

    /// <summary>Effects made so far (see <see cref="EffectManager.Spawn"/> for when it comes down).</summary>
    protected int count;

    private Transform? _parent;

    public int Count => count;

    /// <summary>The layer's transform, found on first use (and again if a scene switch took it).</summary>
    protected Transform? Parent
    {
        get
        {
            if (_parent != null && GameObject.IsAlive(_parent.GameObject)) return _parent;
            _parent = FindLayer(layer);
            return _parent;
        }
    }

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

    /// <summary>Effects made ahead up to the cap and left idle, so spawns during play make none.</summary>
    public virtual void Reserve() => EffectManager.Instance.Reserve(order, path, Parent, countMax, ref count);

    /// <summary>An idle effect reactivated, or a new one on the layer while under the cap; none when the cap is reached.</summary>
    protected EffectBehaviour? Take() => EffectManager.Instance.Spawn(order, path, Parent, countMax, ref count);

    /// <summary>A layer's transform; none (logged) when the layers are not built.</summary>
    internal static Transform? FindLayer(int layer)
    {
        if (UIViewManager.Instance.Layers.TryGetValue(layer, out var found) && GameObject.IsAlive(found.Tran.GameObject)) return found.Tran;
        Log.Error("GetLayerTran Key is not contains:" + layer);
        return null;
    }
}
