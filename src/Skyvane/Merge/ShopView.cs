/*
 * Opens the plane shop and ties a mediator to the life of the view: OnInit registers a
 * ShopViewMediator for the component on the created root, and OnRemove takes it out of the hub by
 * that class name.
 */
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The plane shop.</summary>
public sealed class ShopView : UIView
{
    public const string LayoutPath = "UI/ShopView/ui_shopview";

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
        var component = _root?.GetComponent<ShopViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new ShopViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(ShopViewMediator));
    }
}
