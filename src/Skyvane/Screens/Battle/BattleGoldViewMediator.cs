/*
 * Shows the gold level's state from notifications and keeps no clock of its own: the seconds
 * arrive with BATTLE_GOLD_VIEW_TIME and SetTime draws them. INIT with the Gaming type resets the
 * widgets, winnings, clock and badge before the running panel is shown. The badge is the one
 * animated part, played by PlayAddTime and brought back to rest by ResetAddTime or by its own last
 * step.
 */
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Battle.Cube;
using Skyvane.Art.Layouts;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The gold level's HUD: the 60-second clock with its needle, the "+time" badge, the winnings and the buff widgets.
/// The winnings follow only in the gold level.
/// </summary>
public sealed class BattleGoldViewMediator : Mediator
{
    public const float BadgeSeconds = 0.5f;

    private static readonly string[] Interests =
    {
        BattleViewMediator.INIT, "SET_TEMP_GOLD", "SET_TEMP_DIAMOND", "SET_TEMP_PLANE_GIFT", "BATTLE_VIEW_ITEM",
        "BATTLE_GOLD_VIEW_TIME", "BATTLE_GOLD_VIEW_ADD_TIME", "SET_ITEM_PAUSE", "SET_ITEM_RESUME",
    };

    private readonly BattleGoldViewComponent? _view;
    private readonly BattleHudItems _items;
    /// <summary>
    /// The badge animation in progress; null when none is running, so ResetAddTime has nothing to
    /// kill.
    /// </summary>
    private Sequence? _badge;

    public BattleGoldViewMediator(BattleGoldViewComponent? viewComponent)
        : base(nameof(BattleGoldViewMediator), viewComponent)
    {
        _view = viewComponent;
        _items = new BattleHudItems(viewComponent?.itemDoubleAtk, viewComponent?.itemMagnet, viewComponent?.itemShield,
            viewComponent?.itemRush, viewComponent?.itemDoubleGold, BattleViewMediator.ItemStep);
    }

    public BattleHudItems Items => _items;

    public override void OnRegister()
    {
        if (_view == null) return;
        _view.btnPause?.AddListenerWithSound(ClickPause, ResourcePath.BUTTON);
        BattleHud.SetLabel(_view.txtGameName, LanguageConfig.main_goldName);
        BattleHud.SetLabel(_view.txtMainBtn, LanguageConfig.common_enter);
        BattleHud.SetItemLabels(_view.txtdoubleatk, _view.txtdoublegold, _view.txtmagnet, _view.txtrush, _view.txtshield);
        // The title art is chosen once, at registration; no notification handled here chooses it
        // again.
        bool cn = LanguageManager.Instance.IsCn();
        _view.objBgCn?.SetActive(cn);
        _view.objBgEn?.SetActive(!cn);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (_view == null) return;
        // Gates only the three winnings messages; the clock, the badge and the buff widgets answer
        // in other game types too.
        bool gold = GameGlobalData.gameType == LevelType.Gold;
        switch (notification.Name)
        {
            case BattleViewMediator.INIT:
                // The body's type is the filter: an INIT that carries anything but a
                // BattleGoldView.Type leaves this HUD alone.
                if (notification.Body is BattleGoldView.Type type) InitView(type);
                break;
            case "SET_TEMP_GOLD":
                if (gold) BattleHud.ShowGold(_view.imgGold?.txtValue);
                break;
            case "SET_TEMP_DIAMOND":
                if (gold) BattleHud.ShowDiamonds(_view.imgDiamond?.txtValue, threeDecimals: false);
                break;
            case "SET_TEMP_PLANE_GIFT":
                if (gold) _view.imgPlaneGift?.SetValue(BattleHud.GiftText());
                break;
            case "BATTLE_VIEW_ITEM":
                if (notification.Body is int id) _items.SetItem(id);
                break;
            case "BATTLE_GOLD_VIEW_TIME":
                if (notification.Body is int seconds) SetTime(seconds);
                break;
            case "BATTLE_GOLD_VIEW_ADD_TIME":
                PlayAddTime();
                break;
            case "SET_ITEM_PAUSE":
                _items.Pause();
                break;
            case "SET_ITEM_RESUME":
                _items.Resume();
                break;
        }
    }

    private void InitView(BattleGoldView.Type type)
    {
        // The entry type changes nothing; all the resetting below belongs to the start of play.
        if (type != BattleGoldView.Type.Gaming) return;
        var view = _view!;
        if (view.Transform is { } root) root.LocalPosition = Vector3.Zero;
        _items.ClearItemList();
        BattleHud.ShowGold(view.imgGold?.txtValue);
        BattleHud.ShowDiamonds(view.imgDiamond?.txtValue, threeDecimals: false);
        view.imgPlaneGift?.SetValue(BattleHud.GiftText());
        // Puts the full time on the clock, so that it does not show an old value until the first
        // time message.
        SetTime(Condition.GOLD_LEVEL_TIME);
        ResetAddTime();
        view.objMain?.SetActive(false);
        view.objGaming?.SetActive(true);
    }

    /// <summary>The clock: "MM:SS" and the needle one turn per minute (60 s reads 450°, the same as 90°).</summary>
    public void SetTime(int seconds)
    {
        if (_view == null) return;
        BattleHud.SetText(_view.txtTime, GameUtils.ParseSecondToMMSS(seconds));
        if (_view.tranNeedle != null) _view.tranNeedle.LocalEulerAngles = new Vector3(0f, 0f, NeedleAngle(seconds));
    }

    /// <summary>
    /// Six degrees a second from a base of 90: 0 s gives 90, 15 s gives 180 and 30 s gives 270.
    /// </summary>
    public static float NeedleAngle(int seconds) => seconds * 6f + 90f;

    /// <summary>
    /// Opens the badge vertically for half a second, then fades it for another half, one second in
    /// all. A pickup during that second starts it again from flat.
    /// </summary>
    private void PlayAddTime()
    {
        var badge = _view?.canvasGroupAddTime;
        if (badge == null) return;
        ResetAddTime();
        var tran = badge.Transform;
        _badge = Tween.Sequence();
        // The fade is a tween on the Alpha property through two lambdas, so SetTarget names the
        // badge as its owner; Tween.Kill(badge) finds it by that.
        _badge.Append(tran.DoScaleY(1f, BadgeSeconds))
            .Append(Tween.To(() => badge.Alpha, v => badge.Alpha = v, 0f, BadgeSeconds).SetTarget(badge))
            .AppendCallback(OnAddTimeDone);
    }

    /// <summary>
    /// The fade leaves the badge open and transparent, so it is flattened and made opaque again for
    /// the next play.
    /// </summary>
    private void OnAddTimeDone()
    {
        _badge = null;
        FlattenBadge();
    }

    /// <summary>
    /// The sequence is killed before the badge is flattened; a sequence left running would go on
    /// writing the scale and alpha that are reset here.
    /// </summary>
    private void ResetAddTime()
    {
        _badge?.Kill();
        _badge = null;
        FlattenBadge();
    }

    // Flat and fully opaque: invisible until the scale opens it.
    private void FlattenBadge()
    {
        var badge = _view?.canvasGroupAddTime;
        if (badge == null) return;
        // Stops tweens targeting the badge before its alpha is set, so that none overwrites the 1
        // below.
        Tween.Kill(badge);
        badge.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        badge.Alpha = 1f;
    }

    private static void ClickPause()
    {
        if (GameGlobalData.GameState == GameState.Gaming) ApplicationFacade.Instance.SendNotification("GAME_PAUSE");
    }
}
