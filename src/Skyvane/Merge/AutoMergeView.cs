using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The auto-merge popup.</summary>
public sealed class AutoMergeView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/AutoMergeView/ui_autoMergeview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
