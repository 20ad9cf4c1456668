/*
 * Drives the pre-battle screen of the virus mode, from the opening notification until the player
 * leaves. OnRegister sets the fixed texts and hooks the buttons; INIT then refreshes level row,
 * weapon button and guideline from GameGlobalData, so the screen shows current values only after
 * INIT has arrived. Home and start both go through Exit, which raises isExiting; the click
 * handlers test that flag first, and the next INIT lowers it. The pulsing guideline is an endless
 * tween held in _pulse, and has to be killed whenever the screen goes.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;
using Skyvane.Battle.Virus;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Mossgrove;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The pre-battle screen of the virus mode: the level row, home, plane change, the weapon button and the start
/// area. Once home or start is pressed the screen is leaving and every further tap is ignored.
/// </summary>
public sealed class BattleReadyViewMediator : Mediator
{
    public const string INIT = "BATTLE_READY_VIEW_INIT";
    public const string WEAPONICON = "BATTLE_READY_VIEW_WEAPONICON";
    public const string WEAPON_BTN = "BATTLE_READY_VIEW_WEAPON_BTN";
    public const string START = "NEWPLAYERGUIDE_INDEXSTARTGAME";
    public const string AnimIn = "anim_view_battleready_in";
    public const string AnimOut = "anim_view_battleready_out";
    public const string WeaponAtlas = "Sprite/sprite_weapon";

    /// <summary>
    /// HandleNotification has a case for each of these names; a new case needs its name added here
    /// too, as this list is what ListNotificationInterests returns.
    /// </summary>
    private static readonly string[] Interests = { INIT, WEAPONICON, WEAPON_BTN, "NOTICE_SHOW", "NOTICE_SHOW_CLOSE" };

    private readonly BattleReadyComponent? _view;
    /// <summary>
    /// The guideline's endless scale tween, null while the guideline is off. SetGuideline alone
    /// writes it.
    /// </summary>
    private Tween? _pulse;

    /// <summary>Set while the screen is leaving.</summary>
    public bool isExiting;

    public BattleReadyViewMediator(BattleReadyComponent? viewComponent)
        : base(nameof(BattleReadyViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        SetText(_view.txt_home, LanguageConfig.battleready_home);
        SetText(_view.txt_planeChange, LanguageConfig.battleready_changeplane);
        SetText(_view.txt_guideline, LanguageConfig.GUIDELINE_TIPS);
        _view.btn_home?.AddListenerWithSound(ClickHome, ResourcePath.BUTTON);
        _view.btn_planeChange?.AddListenerWithSound(ClickPlaneChange, ResourcePath.BUTTON);
        _view.btn_weapon?.AddListenerWithSound(ClickWeapon, ResourcePath.BUTTON);
        // Assigned rather than added, so ClickStart becomes the one pointer-down action, and it
        // runs on the press, not on the release.
        if (_view.eventHandlerStart != null) _view.eventHandlerStart.ActionPointerDown = ClickStart;
    }

    /// <summary>
    /// The pulse loops forever and ignores the time scale, so it would go on scaling the text after
    /// removal if it were not stopped here.
    /// </summary>
    public override void OnRemove() => SetGuideline(false);

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                InitView();
                break;
            case WEAPONICON:
                SetWeaponIcon();
                break;
            case WEAPON_BTN:
                SetWeaponButton();
                break;
            case "NOTICE_SHOW":
                SetNotice(notification.Body, true);
                break;
            case "NOTICE_SHOW_CLOSE":
                SetNotice(notification.Body, false);
                break;
        }
    }

    private void InitView()
    {
        // Lowers the flag a previous Exit left raised; without this the buttons and the start area
        // would ignore every tap when the screen is opened again.
        isExiting = false;
        SetGuideline(true);
        PlayerManager.Instance.UseWeaponSlip();
        SetLevelRow();
        SetWeaponButton();
        SetWeaponIcon();
        _view?.anim_view?.Play(AnimIn);
    }

    /// <summary>
    /// The level row: previous, current and next number, the current one replaced by the boss mark on a boss
    /// level. The boss flag comes from the row the battle will play, which past the table is its last row.
    /// </summary>
    public void SetLevelRow()
    {
        if (_view == null) return;
        var row = LevelRow(GameGlobalData.venomLevelID, GameGlobalData.maxVenomLevel);
        SetText(_view.txt_preLevel, row.Previous);
        // The whole cell around the number is switched, not just the text, so its parent object is
        // the one to hide when there is no previous level.
        var preCell = _view.txt_preLevel?.Transform.Parent?.GameObject;
        preCell?.SetActive(row.ShowPrevious);
        // Written directly because SetText skips empty strings: on a boss level Current is "", and
        // through SetText the old number would stay behind the boss mark.
        if (_view.txt_curLevel != null) _view.txt_curLevel.Content = row.Current;
        _view.obj_bossIcon?.SetActive(row.Boss);
        SetText(_view.txt_nextLevel, row.Next);
    }

    /// <summary>The texts of the level row for a level index and the levels won past the table.</summary>
    public static LevelRowTexts LevelRow(int venomLevelID, int maxVenomLevel)
    {
        // Index 0 with nothing won past the table gives n = 0: the previous cell is hidden and the
        // row reads 1, 2. Index 4 with 0 gives 4, 5, 6; index 4 with 3 gives 7, 8, 9.
        int n = venomLevelID + maxVenomLevel;
        var played = BallLevelHelp.PlayedRow(venomLevelID);
        // A missing row counts as no boss, so the plain number is shown.
        bool boss = played is { } r && r.Type > 0;
        return new LevelRowTexts(
            Number(n), n != 0,
            boss ? "" : Number(n + 1), boss,
            Number(n + 2));
    }

    /// <summary>
    /// Whether the button is visible depends on a weapon being chosen (WeaponID 0 or more); whether
    /// it can be pressed is decided separately, by level, in SetWeaponIcon.
    /// </summary>
    private void SetWeaponButton() => _view?.btn_weapon?.GameObject.SetActive(GameGlobalData.WeaponID >= 0);

    private void SetWeaponIcon()
    {
        if (_view == null) return;
        bool open = GameGlobalData.venomLevelID >= GameGlobalData.OpenWeaponLevel;
        // Set before the early return below, so the button locks or unlocks even when there is no
        // sprite to put on it.
        if (_view.btn_weapon != null) _view.btn_weapon.Interactable = open;
        string? sprite = WeaponIconName(GameGlobalData.venomLevelID, GameGlobalData.OpenWeaponLevel, GameGlobalData.WeaponID);
        if (sprite == null || _view.img_weaponIcon == null) return;
        var icon = SpriteResHelper.Instance.GetSpriteRes(WeaponAtlas)?.GetSprite(sprite);
        // A sprite missing from the atlas leaves the previous picture in place instead of blanking
        // the icon.
        if (icon != null) _view.img_weaponIcon.Sprite = icon;
    }

    /// <summary>The weapon button's sprite: grey below the open level, else the chosen weapon's; none leaves it.</summary>
    public static string? WeaponIconName(int venomLevelID, int openWeaponLevel, int weaponId)
    {
        // The level test comes first, so a locked button is grey even when a weapon is already
        // chosen.
        if (venomLevelID < openWeaponLevel) return "fupao_hui_1";
        if (weaponId < 0) return null;
        // Weapon ids count from 0 and the sprite names from 1: id 0 gives "fupao_1", id 2 gives
        // "fupao_3".
        return "fupao_" + (weaponId + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the plane's picture on the plane icon (kept for the screens that want it).</summary>
    public void SetPlaneIcon()
    {
        if (_view?.img_planeIcon == null) return;
        var sprite = SpriteResHelper.Instance.GetSpriteRes("Sprite/sprites_plane")
            ?.GetSprite("plane_" + GameDataHelper.Instance.GetPlaneResID(GameGlobalData.planeID));
        if (sprite != null) _view.img_planeIcon.Sprite = sprite;
    }

    private void SetNotice(object? body, bool show)
    {
        // Notices of other types, and bodies that are not a NoticeType, leave the red dot as it
        // is.
        if (body is NoticeManager.NoticeType type && type == NoticeManager.NoticeType.NewWeapon)
            _view?.obj_newWeaponNotice?.SetActive(show);
    }

    private void ClickHome()
    {
        if (isExiting) return;
        // Exit comes before the notification, so isExiting is already up while GAME_MAIN is being
        // handled.
        Exit(false);
        SendNotification("GAME_MAIN");
    }

    private void ClickWeapon()
    {
        if (isExiting) return;
        UIViewManager.Instance.ShowView<VenomWeaponView>(VenomWeaponViewMediator.INIT, null);
        // Opening the weapon screen counts as having seen the new weapon. The red dot itself
        // changes only through the NOTICE_SHOW notifications.
        GameGlobalData.IsGetNewWeapon = false;
    }

    private void ClickPlaneChange()
    {
        if (isExiting) return;
        UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_75)?.GameObject.SetActive(false);
        UIViewManager.Instance.ShowView<SelectView>(SelectViewMediator.INIT, null);
    }

    private void ClickStart(PointerEventData _)
    {
        if (isExiting) return;
        // Set before START goes out, so whatever handles that notification already finds the flag
        // up.
        GameGlobalData.isBatttleReady = true;
        Exit(true);
        TestData.clickStartPos = Vector2.Zero;
        SendNotification(START);
    }

    private void Exit(bool withAnimation)
    {
        // Raised before anything else; with the animation the view stays up for another 0.5 s, and
        // a second press in that time must not start the level again.
        isExiting = true;
        SetGuideline(false);
        if (!withAnimation)
        {
            UIViewManager.Instance.HideView<BattleReadyView>();
            return;
        }
        _view?.anim_view?.Play(AnimOut);
        // In real time: the battle it starts may open in slow motion.
        Timer.Register(0.5f, static () => UIViewManager.Instance.HideView<BattleReadyView>(), useRealTime: true);
    }

    private void SetGuideline(bool on)
    {
        var text = _view?.txt_guideline;
        if (text == null) return;
        // The old tween is ended before a new one is made, so repeated INITs do not leave two
        // loops pulling at the same scale.
        _pulse?.Kill(false);
        _pulse = null;
        text.Transform.DoKill();
        if (on)
        {
            // The pulse runs from the current scale, and the off state leaves that at zero, so it
            // is put back to one first. It then grows to 1.3 in 0.5 s and shrinks back in another
            // 0.5 s.
            text.Transform.LocalScale = Vector3.One;
            _pulse = text.Transform.DoScale(1.3f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
        }
        else
        {
            text.Transform.LocalScale = Vector3.Zero;
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string? content)
    {
        // Empty or missing content keeps the text already there, so a language entry without a
        // value does not blank a label.
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
