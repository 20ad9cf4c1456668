/*
 * Builds the wheel's layout in its UI layer, then passes the component on the layout's root to a
 * new mediator, which does the rest of the work. OnRemove takes the mediator off by class name,
 * the name its constructor registers under, so the two must match.
 */
using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>The lucky wheel.</summary>
public sealed class LuckDrawView : UIView
{
    public const string LayoutPath = "UI/ui_luckdrawview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        IsNeedShowAnim = true;
        SetRootDepth(-1500f);
        var component = _root?.GetComponent<LuckDrawViewComponent>();
        // The reward panel's backdrop reaches over a notch and a bottom bar too.
        SetiPhoneXBg(component?.rewardbgRect);
        ApplicationFacade.Instance.RegisterMediator(new LuckDrawViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(LuckDrawViewMediator));
    }
}
