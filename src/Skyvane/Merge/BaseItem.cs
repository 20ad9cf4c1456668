using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>Base of the board's flying icons: keeps its transform.</summary>
public abstract class BaseItem : Component
{
    protected Transform _tran = null!;

    public Transform tran => _tran;

    protected override void Awake() => OnAwake();

    public virtual void OnAwake() => _tran = Transform;

    /// <summary>Deactivates the icon.</summary>
    public virtual void Clean() => GameObject.SetActive(false);
}
