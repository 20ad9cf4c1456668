using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The pause screen.</summary>
public sealed class PauseView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/ui_pauseview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_130));
    }
}
