namespace Skyvane.Merge;

/// <summary>A flying diamond.</summary>
public sealed class FloatDiamond : FloatItem
{
    public override void OnRecycle()
    {
        if (!isRecycled) FloatItemMgr.Instance.Recycle(this);
    }
}
