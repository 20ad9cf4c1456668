using Skyvane.Engine.Scene;

namespace Skyvane.Core.Pools;

/// <summary>Base of the game's pooled scene objects: keeps its transform and offers creation and start hooks.</summary>
public abstract class GameBaseObject : Component
{
    public Transform tran = null!;

    protected override void Awake()
    {
        tran = Transform;
        OnAwake();
    }

    protected override void Start() => OnStart();

    public virtual void OnAwake()
    {
    }

    public virtual void OnStart()
    {
    }
}
