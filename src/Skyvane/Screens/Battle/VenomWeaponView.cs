/*
 * Creates the weapon screen's layout in its UI layer and ties a VenomWeaponViewMediator to the
 * loaded component: OnInit registers the mediator, and OnRemove removes it by class name, the same
 * name its constructor passes to the base class.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The weapon screen of the virus mode.</summary>
public sealed class VenomWeaponView : UIView
{
    public const string LayoutPath = "VenomUI/ui_weaponview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_90);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-15f);
        var component = _root?.GetComponent<WeaponViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new VenomWeaponViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(VenomWeaponViewMediator));
    }
}
