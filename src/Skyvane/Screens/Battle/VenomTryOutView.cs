using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The try-out offer before a virus level.</summary>
public sealed class VenomTryOutView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("VenomUI/ui_tryOutView", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
