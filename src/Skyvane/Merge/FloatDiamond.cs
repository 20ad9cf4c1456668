/*
 * Hands itself back to FloatItemMgr when recycled; FloatItem does the rest.
 */
namespace Skyvane.Merge;

/// <summary>A flying diamond.</summary>
public sealed class FloatDiamond : FloatItem
{
    public override void OnRecycle() => FloatItemMgr.Instance.Recycle(this);
}
