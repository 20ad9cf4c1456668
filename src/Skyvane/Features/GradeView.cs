using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The rating prompt.</summary>
public sealed class GradeView : UIView
{
    public const string LayoutPath = "ui_gradeview";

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
