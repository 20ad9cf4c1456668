using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The battle hint shown at the start of a cube battle.</summary>
public sealed class GuidelineView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_guidelineview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
