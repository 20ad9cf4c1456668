using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of the endless run.</summary>
public sealed class BattleEndlessView : UIView
{
    public const string LayoutPath = "UI/BattleView/ui_battleendless";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_90);
    }
}
