/*
 * Puts the popup's layout on UI layer 110, asks for the opening animation, and gives the component
 * found on its root to a new GoldExchangeViewMediator. Removal unregisters that mediator by the
 * class name it was registered under.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The gold exchange popup.</summary>
public sealed class GoldExchangeView : UIView
{
    public const string LayoutPath = "ui_goldexchange";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_110);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-15f);
        var component = _root?.GetComponent<GoldExchangeViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new GoldExchangeViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(GoldExchangeViewMediator));
    }
}
