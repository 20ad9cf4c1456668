/*
 * Turns battle notifications into changes on the endless run's HUD. OnRegister wires the pause
 * button and fills the fixed texts; after that HandleNotification does the work. Buff messages go
 * to the shared BattleHudItems, and the rest read their values from GameGlobalData, so most
 * messages only say that something changed. INIT brings the whole HUD to its starting state.
 */
using System.Globalization;
using Skyvane.Data;
using Skyvane.Engine.Mvc;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The endless run's HUD: the distance, the winnings, the boss warning and the buff widgets. All but the widgets
/// follow only in the endless run.
/// </summary>
public sealed class BattleEndlessViewMediator : Mediator
{
    private static readonly string[] Interests =
    {
        BattleViewMediator.INIT, "BATTLE_VIEW_PROGRESS", "BATTLE_VIEW_SHOWBOSSTIP", "SET_TEMP_GOLD", "SET_TEMP_DIAMOND",
        "SET_TEMP_PLANE_GIFT", "BATTLE_VIEW_ITEM", "SET_ITEM_PAUSE", "SET_ITEM_RESUME",
    };

    private readonly BattleEndlessViewComponent? _view;
    private readonly BattleHudItems _items;

    public BattleEndlessViewMediator(BattleEndlessViewComponent? viewComponent)
        : base(nameof(BattleEndlessViewMediator), viewComponent)
    {
        _view = viewComponent;
        // The widgets go by position: double attack, magnet, shield, rush, double gold.
        // SetItemLabels takes its texts in another order, with double gold second.
        _items = new BattleHudItems(viewComponent?.itemDoubleAtk, viewComponent?.itemMagnet, viewComponent?.itemShield,
            viewComponent?.itemRush, viewComponent?.itemDoubleGold, BattleViewMediator.ItemStep);
    }

    public BattleHudItems Items => _items;

    public override void OnRegister()
    {
        // Without a component the mediator can still be registered, but it wires nothing and
        // ignores each notification.
        if (_view == null) return;
        _view.btnPause?.AddListenerWithSound(ClickPause, ResourcePath.BUTTON);
        BattleHud.SetLabel(_view.txtTitle, LanguageConfig.endlessLevel_Title);
        BattleHud.SetLabel(_view.txtFirstEnter, LanguageConfig.common_enter);
        BattleHud.SetItemLabels(_view.txtdoubleatk, _view.txtdoublegold, _view.txtmagnet, _view.txtrush, _view.txtshield);
        if (_view.img_bossTips != null) _view.img_bossTips.Sprite = BattleTips.Get(BattleTips.BossWarning);
        BattleHud.SetText(_view.txtBossTips, BattleTips.Caption(BattleTips.BossWarning));
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (_view == null) return;
        // Buff messages are handled and returned from first, because they must get past the game
        // type check below.
        switch (notification.Name)
        {
            case "BATTLE_VIEW_ITEM":
                if (notification.Body is int id) _items.SetItem(id);
                return;
            case "SET_ITEM_PAUSE":
                _items.Pause();
                return;
            case "SET_ITEM_RESUME":
                _items.Resume();
                return;
        }
        if (GameGlobalData.gameType != LevelType.Endless) return;
        switch (notification.Name)
        {
            case BattleViewMediator.INIT:
                InitView();
                break;
            case "BATTLE_VIEW_PROGRESS":
                SetDistance();
                break;
            case "BATTLE_VIEW_SHOWBOSSTIP":
                _view.bossTipsGameObject?.SetActive(notification.Body is true);
                // Anything but a true body hides the banner and starts no blink. BlinkWarning also
                // plays the warning sound, so it is called only when the banner is shown.
                if (notification.Body is true) BattleHud.BlinkWarning(_view.bossIconCanvasGroup);
                break;
            case "SET_TEMP_GOLD":
                BattleHud.ShowGold(_view.imgGold?.txtValue);
                break;
            case "SET_TEMP_DIAMOND":
                BattleHud.ShowDiamonds(_view.imgDiamond?.txtValue, threeDecimals: false);
                break;
            case "SET_TEMP_PLANE_GIFT":
                _view.imgPlaneGift?.SetValue(BattleHud.GiftText());
                break;
        }
    }

    /// <summary>
    /// Clears what an earlier run may have left: the warning banner and the buff widgets. The
    /// winnings and distance are then drawn at once, without waiting for their first notifications.
    /// </summary>
    private void InitView()
    {
        var view = _view!;
        view.objMainFirstEnter?.SetActive(false);
        view.objGaming?.SetActive(true);
        view.bossTipsGameObject?.SetActive(false);
        _items.ClearItemList();
        BattleHud.ShowGold(view.imgGold?.txtValue);
        BattleHud.ShowDiamonds(view.imgDiamond?.txtValue, threeDecimals: false);
        view.imgPlaneGift?.SetValue(BattleHud.GiftText());
        SetDistance();
    }

    /// <summary>
    /// Reads the shared progress value as a distance; 2.5 shows as 2 and 3.5 as 4. The caller must
    /// have checked that the component is there.
    /// </summary>
    private void SetDistance() => BattleHud.SetText(_view!.txtDistance, DistanceText(GameGlobalData.curlevelProgress));

    /// <summary>The distance rounded to the nearest whole number, halves to the even one.</summary>
    public static string DistanceText(float distance) =>
        ((long)Math.Round((double)distance, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only asks for the pause by notification, and a press outside the Gaming state sends nothing.
    /// </summary>
    private static void ClickPause()
    {
        if (GameGlobalData.GameState == GameState.Gaming) ApplicationFacade.Instance.SendNotification("GAME_PAUSE");
    }
}
