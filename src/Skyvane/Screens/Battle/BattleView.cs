using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of a normal level.</summary>
public sealed class BattleView : UIView
{
    public const string LayoutPath = "UI/BattleView/ui_battleview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }
}
