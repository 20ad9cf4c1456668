using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>The earning labels that rise over the board's planes.</summary>
public sealed class EarningTipMgr
{
    public EarningTipMgr(Transform? parent)
    {
        Parent = parent;
    }

    /// <summary>The layer the labels are shown in.</summary>
    public Transform? Parent { get; }

    /// <summary>Removes the labels shown over the board.</summary>
    public void OnClear()
    {
    }
}
