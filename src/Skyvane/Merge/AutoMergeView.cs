/*
 * Builds the popup from its layout in a UI layer and ties the mediator's life to the view's:
 * OnInit registers it over the layout's component, which may be null, and OnRemove removes it by
 * its class name.
 */
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The auto-merge popup.</summary>
public sealed class AutoMergeView : UIView
{
    public const string LayoutPath = "UI/AutoMergeView/ui_autoMergeview";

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
        ApplicationFacade.Instance.RegisterMediator(new AutoMergeViewMediator(_root?.GetComponent<ui_autoMergeViewComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(AutoMergeViewMediator));
    }
}
