/*
 * Gives earning labels their life cycle: Awake caches the transform through OnAwake, and
 * subclasses decide how a label is shown and taken back.
 */
using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>A pooled label shown over the board for a payout.</summary>
public abstract class EarningTip : Component, IPoolBehaviour
{
    public Transform? tran;

    /// <summary>
    /// Once true, EarningTipMgr.OnUpdate drops the label from its list.
    /// </summary>
    public bool isRecycled { get; set; }

    protected override void Awake() => OnAwake();

    protected override void Start() => OnStart();

    public virtual void OnAwake() => tran = Transform;

    public virtual void OnStart()
    {
    }

    public abstract void OnShow(EarningTipArg arg);

    public abstract void OnRecycle();
}
