/*
 * Puts the popup's layout on UI layer 100, then hands the component found on its root to a new
 * AirdropViewMediator. Removal unregisters that mediator by class name, which is also the name its
 * constructor passes to the base.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The airdrop reward popup.</summary>
public sealed class AirdropView : UIView
{
    public const string LayoutPath = "ui_airdropview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        SetRootDepth(-15f);
        var component = _root?.GetComponent<AirdropViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new AirdropViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(AirdropViewMediator));
    }
}
