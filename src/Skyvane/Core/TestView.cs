using Skyvane.Data;

namespace Skyvane.Core;

/// <summary>The debug panel of test builds, on the top layer for the whole run.</summary>
public sealed class TestView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/TestView/ui_testview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_130));
    }
}
