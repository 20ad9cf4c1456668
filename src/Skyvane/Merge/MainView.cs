using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The main screen with the merge board's controls.</summary>
public sealed class MainView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_mainview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_50));
    }
}
