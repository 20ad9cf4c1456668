using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>The earning labels that rise over the board's planes, pooled.</summary>
public sealed class EarningTipMgr
{
    public const string TipTemplate = "Effect/eff_earning_tip";

    /// <summary>Labels in flight.</summary>
    public readonly List<EarningTip> list = new();

    /// <summary>Labels spawned since the last update.</summary>
    public readonly List<EarningTip> cachelist = new();

    public EarningTipMgr(Transform? parent)
    {
        Parent = parent;
        // Without a layer there is nowhere to show labels; the pool keeps the first registration, so none is made.
        if (parent != null) BehviourObjectPoolMgr.Instance.RegisterPool(new BehviourObjectPool<PlaneEarningTip>(TipTemplate, parent));
    }

    /// <summary>The layer the labels are shown in.</summary>
    public Transform? Parent { get; }

    public T? Spawn<T>() where T : EarningTip
    {
        var tip = BehviourObjectPoolMgr.Instance.GetPool<T>()?.Allocate();
        if (tip != null) cachelist.Add(tip);
        return tip;
    }

    public void Recycle<T>(T label) where T : EarningTip
    {
        BehviourObjectPoolMgr.Instance.GetPool<T>()?.Recycle(label);
    }

    /// <summary>Each board tick: the new labels join the flight, the recycled ones leave it.</summary>
    public void OnUpdate()
    {
        MoveCache();
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].isRecycled) list.RemoveAt(i);
    }

    /// <summary>Takes every label off the board at once; each goes back to the pool once.</summary>
    public void OnClear()
    {
        MoveCache();
        for (int i = 0; i < list.Count; i++)
            if (!list[i].isRecycled) list[i].OnRecycle();
        list.Clear();
    }

    private void MoveCache()
    {
        for (int i = 0; i < cachelist.Count; i++) list.Add(cachelist[i]);
        cachelist.Clear();
    }
}
