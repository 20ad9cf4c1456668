using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The airdrop reward popup.</summary>
public sealed class AirdropView : UIView
{
    public const string LayoutPath = "ui_airdropview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        SetRootDepth(-15f);
    }
}
