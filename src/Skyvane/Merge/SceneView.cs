using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Merge;

/// <summary>The shop of background scenes.</summary>
public sealed class SceneView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/SceneView/ui_sceneview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
