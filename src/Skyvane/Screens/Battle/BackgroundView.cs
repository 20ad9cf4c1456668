using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The scrolling battle background.</summary>
public sealed class BackgroundView : UIView
{
    public const string LayoutPath = "UI/BackgroundView/ui_backgroundview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_20);
    }
}
