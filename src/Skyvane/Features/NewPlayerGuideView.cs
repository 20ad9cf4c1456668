using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The tutorial.</summary>
public sealed class NewPlayerGuideView : UIView
{
    public const string LayoutPath = "ui_guideview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_110);
    }

    public override void OnInit()
    {
        base.OnInit();
        SetRootDepth(-15f);
    }
}
