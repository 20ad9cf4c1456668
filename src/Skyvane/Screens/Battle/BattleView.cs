/*
 * Loads the normal level's HUD into its UI layer and ties a BattleViewMediator to it: OnInit fits
 * the boss warning image through SetiPhoneXBg before registering the mediator, and OnRemove
 * unregisters it by the same class name it registered under.
 */
using Skyvane.Data;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of a normal level.</summary>
public sealed class BattleView : UIView
{
    public const string LayoutPath = "UI/BattleView/ui_battleview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_100);
    }

    public override void OnInit()
    {
        base.OnInit();
        var component = _root?.GetComponent<BattleViewComponent>();
        SetiPhoneXBg(component?.BossWarningImage?.RectTransform);
        ApplicationFacade.Instance.RegisterMediator(new BattleViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(BattleViewMediator));
    }
}
