using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The daily tasks popup.</summary>
public sealed class DailyTaskView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/DailyTask/ui_dailytaskview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
