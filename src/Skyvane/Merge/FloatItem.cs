using Skyvane.Engine.Tweening;

namespace Skyvane.Merge;

/// <summary>A pooled icon that flies from a point to a target.</summary>
public abstract class FloatItem : BaseItem, IPoolBehaviour
{
    public bool isRecycled { get; set; }

    /// <summary>Stops its flight, deactivates and goes back to its pool.</summary>
    public override void Clean()
    {
        Tween.Kill(tran);
        base.Clean();
        OnRecycle();
    }

    public virtual void OnRecycle()
    {
    }
}
