using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The supply crate popup.</summary>
public sealed class SupplyCrateView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/ui_supplycrateview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
