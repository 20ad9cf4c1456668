using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of the endless run.</summary>
public sealed class BattleEndlessView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/BattleView/ui_battleendless", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_90));
    }
}
