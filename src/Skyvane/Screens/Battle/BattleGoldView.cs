using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of the gold level.</summary>
public sealed class BattleGoldView : UIView
{
    /// <summary>Which panel the HUD shows: the entry panel or the running level.</summary>
    public enum Type
    {
        Main = 0,
        Gaming = 1,
    }

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/BattleView/ui_battlegoldview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_90));
    }
}
