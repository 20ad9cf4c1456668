using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The idle-merge hint.</summary>
public sealed class WaitGuideView : UIView
{
    public const string LayoutPath = "ui_waitguideview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }
}
