using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The VIP levels popup.</summary>
public sealed class VipView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_vipview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
