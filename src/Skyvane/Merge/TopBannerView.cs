using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The top banner: gold, diamonds and the gold earned per second.</summary>
public sealed class TopBannerView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_topbannerview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_50));
    }
}
