using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The reward tip.</summary>
public sealed class RewardTipView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_rewardtipview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_130));
    }
}
