using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The plane level-up offer.</summary>
public sealed class PlaneUpView : UIView
{
    public const string LayoutPath = "ui_planeupview";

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
