/*
 * Loads the pre-battle layout into its UI layer and gives it its logic: OnInit registers a
 * BattleReadyViewMediator built on the root's component, or on null if there is none, and OnRemove
 * unregisters it by class name.
 */
using Skyvane.Data;

namespace Skyvane.Screens.Battle;

/// <summary>The pre-battle screen of the virus mode.</summary>
public sealed class BattleReadyView : UIView
{
    public const string LayoutPath = "ui_battlereadyview";

    public override void OnLoad(Action? callback)
    {
        base.OnLoad(callback);
        CreateViewInLayer(LayoutPath, GameGlobalData.LAYER_UI_50);
    }

    public override void OnInit()
    {
        base.OnInit();
        var component = _root?.GetComponent<BattleReadyComponent>();
        ApplicationFacade.Instance.RegisterMediator(new BattleReadyViewMediator(component));
    }

    public override void OnRemove()
    {
        base.OnRemove();
        ApplicationFacade.Instance.RemoveMediator(nameof(BattleReadyViewMediator));
    }
}
