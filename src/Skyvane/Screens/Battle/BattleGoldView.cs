using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of the gold level.</summary>
public sealed class BattleGoldView : UIView
{
    public const string LayoutPath = "UI/BattleView/ui_battlegoldview";

    /// <summary>Which panel the HUD shows: the entry panel or the running level.</summary>
    public enum Type
    {
        Main = 0,
        Gaming = 1,
    }

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_90);
    }
}
