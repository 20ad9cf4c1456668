using Skyvane.Data;

namespace Skyvane.Core;

/// <summary>The settings popup: sound and vibration switches.</summary>
public sealed class SettingView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_settingview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
