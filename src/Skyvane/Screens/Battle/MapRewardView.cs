using Skyvane.Core;
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The reward of a virus map.</summary>
public sealed class MapRewardView : UIView
{
    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateView("UI/ui_mapRewardview", UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_UI_100));
    }
}
