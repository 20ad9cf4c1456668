using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The base of every pooled pickup of the virus mode: parked at the hidden position and flagged free when cleaned,
/// handed out again by its pool.
/// </summary>
public abstract class VodozOzuvItem : Component
{
    protected Transform _tran = null!;

    /// <summary>Every sprite renderer of the pickup, inactive ones included.</summary>
    protected SpriteRenderer[] _renderers = Array.Empty<SpriteRenderer>();

    protected bool _isDirty;

    /// <summary>Free in its pool.</summary>
    public bool IsDirty => _isDirty;

    protected override void Awake() => AwakeInit();

    public virtual void AwakeInit()
    {
        _isDirty = false;
        _tran = Transform;
        var found = new List<SpriteRenderer>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        _renderers = found.ToArray();
    }

    /// <summary>Re-parents the pickup; its sprites take the parent's depth in their order only when the parent changes.</summary>
    public virtual void SetParent(Transform? parent)
    {
        if (Transform.Parent == parent) return;
        Transform.SetParent(parent, false);
        if (parent == null || _renderers.Length == 0) return;
        var first = _renderers[0];
        first.SortingOrder += (int)parent.LocalPosition.Z;
        for (int i = 1; i < _renderers.Length; i++) _renderers[i].SortingOrder = first.SortingOrder;
    }

    public virtual void SetActive(bool isActive)
    {
    }

    public virtual void Pause()
    {
    }

    public virtual void Continue()
    {
    }

    /// <summary>Free again, parked at the hidden position.</summary>
    public virtual void Clean()
    {
        _isDirty = true;
        var hide = GameGlobalData.GameItemHidePos;
        _tran.LocalPosition = new Vector3(hide.X, hide.Y, 0f);
    }

    public virtual void Dispose() => GameObject.Destroy(GameObject);
}
