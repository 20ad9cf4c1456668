using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The rating prompt.</summary>
public sealed class GradeView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_gradeview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_110));
    }
}
