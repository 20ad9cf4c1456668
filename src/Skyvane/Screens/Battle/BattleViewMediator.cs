/*
 * Turns battle notifications into changes on the normal level's HUD. Each notification passes one
 * gate, which needs a component and the Level game type, and is then handed to the BattleHud
 * helpers for texts and progress or to BattleHudItems for the buff widgets. INIT redraws
 * everything from the current battle state; the later notifications refresh one part each. The
 * only input is the pause button, which sends GAME_PAUSE.
 */
using Skyvane.Data;
using Skyvane.Engine.Mvc;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The battle HUD's logic: the battle's winnings, the level strip, the progress bar, the boss warning and the buff
/// widgets. It reacts only in a normal level's battle; the other modes have their own HUDs.
/// </summary>
public sealed class BattleViewMediator : Mediator
{
    public const string INIT = "BATTLE_VIEW_INIT";

    /// <summary>Widget stack step of the cube HUDs.</summary>
    public const float ItemStep = 200f;

    private static readonly string[] Interests =
    {
        INIT, "SET_TEMP_GOLD", "SET_TEMP_DIAMOND", "SET_TEMP_PLANE_GIFT", "BATTLE_VIEW_ITEM", "BATTLE_VIEW_PROGRESS",
        "BATTLE_VIEW_SHOWBOSSTIP", "SET_ITEM_PAUSE", "SET_ITEM_RESUME",
    };

    private readonly BattleViewComponent? _view;
    private readonly BattleHudItems _items;

    public BattleViewMediator(BattleViewComponent? viewComponent)
        : base(nameof(BattleViewMediator), viewComponent)
    {
        _view = viewComponent;
        // Built even without a component: the widget set is then simply empty, and its calls do
        // nothing.
        _items = new BattleHudItems(viewComponent, ItemStep, withShield: true);
    }

    public BattleHudItems Items => _items;

    public override void OnRegister()
    {
        if (_view == null) return;
        _view.btnPause?.AddListenerWithSound(ClickPause, ResourcePath.BUTTON);
        BattleHud.SetItemLabels(_view.txtdoubleatk, _view.txtdoublegold, _view.txtmagnet, _view.txtrush, _view.txtshield);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        // Also the null check that InitView and ShowBossTip rely on when they write _view!, so
        // they must be reached only from here.
        if (_view == null || GameGlobalData.gameType != LevelType.Level) return;
        switch (notification.Name)
        {
            case INIT:
                InitView();
                break;
            case "SET_TEMP_GOLD":
                BattleHud.ShowGold(_view.txtGold);
                break;
            case "SET_TEMP_DIAMOND":
                BattleHud.ShowDiamonds(_view.txtDiamond, threeDecimals: true);
                break;
            case "SET_TEMP_PLANE_GIFT":
                BattleHud.SetText(_view.txtGift, BattleHud.GiftText());
                break;
            case "BATTLE_VIEW_ITEM":
                // A body that is not an int is ignored here, and SetItem ignores an id that has no
                // widget.
                if (notification.Body is int id) _items.SetItem(id);
                break;
            case "BATTLE_VIEW_PROGRESS":
                BattleHud.SetProgress(_view, BattleHud.CubeProgress(), roundUp: true);
                break;
            case "BATTLE_VIEW_SHOWBOSSTIP":
                // Only a boxed true shows the tip; false, null or any other body hides it.
                ShowBossTip(notification.Body is true);
                break;
            case "SET_ITEM_PAUSE":
                _items.Pause();
                break;
            case "SET_ITEM_RESUME":
                // Pause stops the countdown of each widget, but Resume restarts only those on
                // show, so hidden ones stay still.
                _items.Resume();
                break;
        }
    }

    private void InitView()
    {
        // Clears widgets still running from an earlier battle, which would otherwise keep counting
        // down in the new one.
        _items.ClearItemList();
        BattleHud.ShowGold(_view!.txtGold);
        BattleHud.ShowDiamonds(_view.txtDiamond, threeDecimals: true);
        BattleHud.SetText(_view.txtGift, BattleHud.GiftText());
        BattleHud.ShowStrip(_view, BattleHud.CubeLevelStrip());
        BattleHud.SetProgress(_view, BattleHud.CubeProgress(), roundUp: true);
        _view.BossTipsGameObject?.SetActive(false);
    }

    private void ShowBossTip(bool show)
    {
        _view!.BossTipsGameObject?.SetActive(show);
        // The blink is started only on showing; hiding just switches the object off.
        if (show) BattleHud.BlinkWarning(_view.BossIconCanvasGroup);
    }

    // Only a battle in play pauses: during the fly-out or after a failure a pause and continue would revive it.
    private static void ClickPause()
    {
        if (!BattleHud.CanPause()) return;
        ApplicationFacade.Instance.SendNotification("GAME_PAUSE");
    }
}
