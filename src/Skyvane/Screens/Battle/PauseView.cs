/*
 * Loads the pause layout into LAYER_UI_130 and registers a PauseViewMediator around its component.
 * OnRemove drops that mediator by its class name, so its registration ends with the view. The
 * component may be null, which the mediator tolerates.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The pause screen.</summary>
public sealed class PauseView : UIView
{
    public const string LayoutPath = "UI/ui_pauseview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_130);
    }

    public override void OnInit()
    {
        base.OnInit();
        SetRootDepth(-16f);
        ApplicationFacade.Instance.RegisterMediator(new PauseViewMediator(_root?.GetComponent<PauseViewComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(PauseViewMediator));
    }
}
