/*
 * Loads the new-weapon layout into LAYER_UI_100 and pairs it with a mediator. OnInit registers a
 * GetWeaponViewMediator around the component found on the root, and OnRemove takes it off again by
 * the same class name it was registered under.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The new-weapon popup.</summary>
public sealed class GetWeaponView : UIView
{
    public const string LayoutPath = "VenomUI/ui_getweapon";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-15f);
        var component = _root?.GetComponent<GetWeaponViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new GetWeaponViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(GetWeaponViewMediator));
    }
}
