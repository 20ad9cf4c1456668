using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The idle-merge hint.</summary>
public sealed class WaitGuideView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("ui_waitguideview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
