/*
 * Builds its layout in the LAYER_UI_100 layer in OnLoad; OnInit then gives the root's VipComponent
 * to a new VipViewMediator, which OnRemove unregisters by name.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The VIP levels popup.</summary>
public sealed class VipView : UIView
{
    public const string LayoutPath = "ui_vipview";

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
        // May be null; the mediator then skips its wiring and filling.
        var component = _root?.GetComponent<VipComponent>();
        ApplicationFacade.Instance.RegisterMediator(new VipViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(VipViewMediator));
    }
}
