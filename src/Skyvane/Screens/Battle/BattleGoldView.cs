/*
 * Loads the gold level's HUD layout and keeps its mediator registered from OnInit to OnRemove.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The HUD of the gold level.</summary>
public sealed class BattleGoldView : UIView
{
    public const string LayoutPath = "UI/BattleView/ui_battlegoldview";

    /// <summary>Which panel the HUD shows: the entry panel or the running level.</summary>
    public enum Type
    {
        /// <summary>
        /// Sent as the body of the INIT notification. The mediator acts only on Gaming; Main leaves
        /// the panels as they are.
        /// </summary>
        Main = 0,
        Gaming = 1,
    }

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_90);
    }

    public override void OnInit()
    {
        base.OnInit();
        SetiPhoneXBg(_root?.Transform.Find("root_main/img_bg_1") as Skyvane.Engine.Scene.RectTransform);
        ApplicationFacade.Instance.RegisterMediator(new BattleGoldViewMediator(_root?.GetComponent<BattleGoldViewComponent>()));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(BattleGoldViewMediator));
    }
}
