using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The lucky wheel.</summary>
public sealed class LuckDrawView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/ui_luckdrawview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
