using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The speed-up animation overlay.</summary>
public sealed class SkeletalAnimView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/SkeletalAnimView/ui_skeletalanimview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
