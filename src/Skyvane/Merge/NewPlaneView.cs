using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The popup of a newly unlocked plane.</summary>
public sealed class NewPlaneView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_newplaneview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_130));
    }
}
