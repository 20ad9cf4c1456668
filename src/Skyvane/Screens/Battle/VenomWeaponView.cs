using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The weapon screen of the virus mode.</summary>
public sealed class VenomWeaponView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("VenomUI/ui_weaponview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_90));
    }
}
