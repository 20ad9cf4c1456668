/*
 * Loads the revive offer's layout into its UI layer and connects it to its logic: OnInit asks for
 * the show animation, sets the root's depth and registers a ContinueViewMediator on the root's
 * component, which OnRemove unregisters by name.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The revive offer after a failed battle.</summary>
public sealed class ContinueView : UIView
{
    public const string LayoutPath = "ui_continueview";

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
        ApplicationFacade.Instance.RegisterMediator(new ContinueViewMediator(_root?.GetComponent<ContinueViewComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(ContinueViewMediator));
    }
}
