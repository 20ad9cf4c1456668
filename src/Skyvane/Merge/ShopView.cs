using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The plane shop.</summary>
public sealed class ShopView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/ShopView/ui_shopview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
