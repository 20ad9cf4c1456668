using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The new-weapon popup.</summary>
public sealed class GetWeaponView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("VenomUI/ui_getweapon", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
