using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The airdrop reward popup.</summary>
public sealed class AirdropView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_airdropview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
