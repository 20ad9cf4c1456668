using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of a normal level.</summary>
public sealed class BattleView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/BattleView/ui_battleview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
