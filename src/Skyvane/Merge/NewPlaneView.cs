/*
 * Ties the popup's life to its mediator: OnLoad creates the layout in its layer, OnInit registers
 * a NewPlaneViewMediator around the component found on the root, and OnRemove takes that mediator
 * out by the name it registered under.
 */
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The popup of a newly unlocked plane.</summary>
public sealed class NewPlaneView : UIView
{
    public const string LayoutPath = "ui_newplaneview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_130);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-15f);
        ApplicationFacade.Instance.RegisterMediator(new NewPlaneViewMediator(_root?.GetComponent<NewPlaneViewComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(NewPlaneViewMediator));
    }
}
