/*
 * Builds the level-up offer's layout in its UI layer and connects it to its logic. OnInit
 * registers a PlaneUpViewMediator with the component found on the root, and OnRemove unregisters
 * it by class name, which must match the name the mediator registers under.
 */
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The plane level-up offer.</summary>
public sealed class PlaneUpView : UIView
{
    public const string LayoutPath = "ui_planeupview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_110);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = false;
        SetRootDepth(-15f);
        ApplicationFacade.Instance.RegisterMediator(new PlaneUpViewMediator(_root?.GetComponent<PlaneUpComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(PlaneUpViewMediator));
    }
}
