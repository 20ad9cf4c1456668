using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The offline income popup.</summary>
public sealed class OfflineView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_offlineview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
