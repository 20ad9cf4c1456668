using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The tutorial.</summary>
public sealed class NewPlayerGuideView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_guideview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_110));
    }
}
