/*
 * Creates the virus map's layout in its UI layer and ties a VirusMapViewMediator to the loaded
 * component for as long as the view exists: OnInit registers it, and OnRemove removes it by the
 * class name it registered under.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The virus map.</summary>
public sealed class VirusMapView : UIView
{
    public const string LayoutPath = "UI/VirusMapView/ui_virusMapView";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_90);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-15f);
        var component = _root?.GetComponent<VirusMapViewComponent>();
        ApplicationFacade.Instance.RegisterMediator(new VirusMapViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(VirusMapViewMediator));
    }
}
