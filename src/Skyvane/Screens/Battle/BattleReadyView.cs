using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The pre-battle screen of the virus mode.</summary>
public sealed class BattleReadyView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_battlereadyview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_50));
    }
}
