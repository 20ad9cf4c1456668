using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of the virus mode.</summary>
public sealed class VenomBattleView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("VenomUI/ui_venom_battleview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_90));
    }
}
