using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The gold exchange popup.</summary>
public sealed class GoldExchangeView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_goldexchange", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_110));
    }
}
