using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The scrolling battle background.</summary>
public sealed class BackgroundView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/BackgroundView/ui_backgroundview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_20));
    }
}
