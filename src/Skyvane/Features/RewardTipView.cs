/*
 * Builds the tip's layout in its UI layer and registers a mediator around the component on the
 * root. That mediator fills the tip when INIT arrives; OnRemove takes it off by class name, the
 * name it registers under.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The reward tip.</summary>
public sealed class RewardTipView : UIView
{
    public const string LayoutPath = "ui_rewardtipview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_130);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-1500f);
        var component = _root?.GetComponent<RewardTipComponent>();
        ApplicationFacade.Instance.RegisterMediator(new RewardTipMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(RewardTipMediator));
    }
}
