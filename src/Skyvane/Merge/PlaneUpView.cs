using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The plane level-up offer.</summary>
public sealed class PlaneUpView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_planeupview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_110));
    }
}
