/*
 * Loads the try-out popup's layout and, on init, registers the VenomTryOutViewMediator that runs
 * it, removing that mediator by name with the view.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The try-out offer before a virus level.</summary>
public sealed class VenomTryOutView : UIView
{
    public const string LayoutPath = "VenomUI/ui_tryOutView";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-16f);
        // Null when the root or the component is absent; the mediator accepts that and leaves the
        // widgets alone.
        var component = _root?.GetComponent<TryOutViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new VenomTryOutViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(VenomTryOutViewMediator));
    }
}
