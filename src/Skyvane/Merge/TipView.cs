using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The tip line that shows short messages.</summary>
public sealed class TipView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_tipview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_130));
    }
}
