/*
 * Ties the plane select's layout to its mediator: OnLoad creates the layout, OnInit registers a
 * mediator around the root's component, and OnRemove takes it out again.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The plane select.</summary>
public sealed class SelectView : UIView
{
    public const string LayoutPath = "ui_selectview";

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
        var component = _root?.GetComponent<SelectViewComonent>();
        ApplicationFacade.Instance.RegisterMediator(new SelectViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // The name must equal the one SelectViewMediator passes to its base constructor.
        ApplicationFacade.Instance.RemoveMediator(nameof(SelectViewMediator));
    }
}
