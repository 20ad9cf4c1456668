using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The battle result.</summary>
public sealed class ResultView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_resultview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
