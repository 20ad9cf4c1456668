/*
 * Loads the background layout into its UI layer, finds the node that backgrounds hang under, and
 * keeps a mediator registered from OnInit to OnRemove to fill it.
 */
using Skyvane.Data;
using Skyvane.Engine.Scene;

namespace Skyvane.Screens.Battle;

/// <summary>The scrolling battle background.</summary>
public sealed class BackgroundView : UIView
{
    public const string LayoutPath = "UI/BackgroundView/ui_backgroundview";

    public Transform? rootItem;
    /// <summary>
    /// Written by the mediator's ShowBg; null until a background has been put up.
    /// </summary>
    public UIBackgroundItem? item;

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_20);
    }

    public override void OnInit()
    {
        base.OnInit();
        rootItem = _root?.Transform.Find("root_uiitem");
        ApplicationFacade.Instance.RegisterMediator(new BackgroundViewMediator(this));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(BackgroundViewMediator));
    }
}
