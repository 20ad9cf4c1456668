/*
 * Ties the offline popup's life to its mediator: OnLoad creates the layout in its layer, OnInit
 * registers an OfflineViewMediator around the root's component, and OnRemove removes that mediator
 * by its class name.
 */
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The offline income popup.</summary>
public sealed class OfflineView : UIView
{
    public const string LayoutPath = "ui_offlineview";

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
        ApplicationFacade.Instance.RegisterMediator(new OfflineViewMediator(_root?.GetComponent<OfflineViewComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(OfflineViewMediator));
    }
}
