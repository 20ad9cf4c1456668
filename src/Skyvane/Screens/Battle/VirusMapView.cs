using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The virus map.</summary>
public sealed class VirusMapView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/VirusMapView/ui_virusMapView", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_90));
    }
}
