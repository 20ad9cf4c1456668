/*
 * Loads the map reward layout into LAYER_UI_100 and hands its component to a
 * MapRewardViewMediator. The mediator is registered in OnInit and removed by name in OnRemove.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The reward of a virus map.</summary>
public sealed class MapRewardView : UIView
{
    public const string LayoutPath = "UI/ui_mapRewardview";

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
        var component = _root?.GetComponent<MapRewardViewComponent>();
        // The component is null when the root lacks one; the mediator accepts that.
        ApplicationFacade.Instance.RegisterMediator(new MapRewardViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(MapRewardViewMediator));
    }
}
