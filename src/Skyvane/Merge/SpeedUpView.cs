using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The earnings speed-up popup.</summary>
public sealed class SpeedUpView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_speedupview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
