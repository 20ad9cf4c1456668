/*
 * Loads the endless run's HUD layout, passes two of its images to SetiPhoneXBg, and ties the
 * mediator's registration to the view's life.
 */
using Skyvane.Data;
using Skyvane.Engine.Scene;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of the endless run.</summary>
public sealed class BattleEndlessView : UIView
{
    public const string LayoutPath = "UI/BattleView/ui_battleendless";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_90);
    }

    public override void OnInit()
    {
        base.OnInit();
        var component = _root?.GetComponent<BattleEndlessViewComponent>();
        SetiPhoneXBg(_root?.Transform.Find("root_main/img_bg_1") as RectTransform);
        SetiPhoneXBg(component?.imgBossBg?.RectTransform);
        ApplicationFacade.Instance.RegisterMediator(new BattleEndlessViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // Removal goes by name, so this must stay equal to the name the mediator's constructor
        // passes to its base.
        ApplicationFacade.Instance.RemoveMediator(nameof(BattleEndlessViewMediator));
    }
}
