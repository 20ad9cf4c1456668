using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The tip line that shows short messages.</summary>
public sealed class TipView : UIView
{
    public const string LayoutPath = "ui_tipview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_130);
    }
}
