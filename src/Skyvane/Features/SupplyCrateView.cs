/*
 * Builds its layout in the LAYER_UI_100 layer in OnLoad; OnInit then gives the root's component to
 * a new SupplyCrateViewMediator, which wires the buttons and answers the crate.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The supply crate popup.</summary>
public sealed class SupplyCrateView : UIView
{
    public const string LayoutPath = "UI/ui_supplycrateview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-1500f);
        var component = _root?.GetComponent<SupplyCrateViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new SupplyCrateViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // Must equal the name the mediator's constructor passes to its base, since removal goes by
        // name.
        ApplicationFacade.Instance.RemoveMediator(nameof(SupplyCrateViewMediator));
    }
}
