using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The airdrop crate floating over the main screen.</summary>
public sealed class AirdropObj : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_airdrop", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_60));
    }
}
