namespace Skyvane.Core.Pools;

/// <summary>A pooled scene component: flagged while parked, and told when it is taken back so it can park itself.</summary>
public interface IPoolBehaviour
{
    bool isRecycled { get; set; }

    void OnRecycle();
}
