/*
 * Builds the virus battle HUD from its layout and ties it to a VenomBattleViewMediator, which is
 * registered on init and removed again with the view.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of the virus mode.</summary>
public sealed class VenomBattleView : UIView
{
    public const string LayoutPath = "VenomUI/ui_venom_battleview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_90);
    }

    public override void OnInit()
    {
        base.OnInit();
        SetRootDepth(-16f);
        var component = _root?.GetComponent<BattleViewComponent>();
        SetiPhoneXBg(component?.BossWarningImage?.RectTransform);
        // Flying coins of the virus mode land on the gold counter.
        if (component?.GoldIcon != null) GameGlobalData.CoinRecoverPos = component.GoldIcon.Position;
        ApplicationFacade.Instance.RegisterMediator(new VenomBattleViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // The mediator passes the same nameof to its base constructor; registration and removal
        // meet on that name, so both must change together.
        ApplicationFacade.Instance.RemoveMediator(nameof(VenomBattleViewMediator));
    }
}
