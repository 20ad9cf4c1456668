using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The top banner: gold, diamonds and the gold earned per second.</summary>
public sealed class TopBannerView : UIView
{
    public const string LayoutPath = "ui_topbannerview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_50);
    }
}
