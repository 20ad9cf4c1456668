/*
 * Runs the weapon screen: it builds a cell per weapon row, shows the chosen weapon's two tracks
 * and applies bought and video upgrades. OnRegister builds the cells and wires the buttons, then
 * the INIT notification selects a weapon and fills the screen. The chosen weapon, levels and
 * currencies live in GameGlobalData, so each click reads them afresh. TrackTexts gives prices and
 * open flags along with the texts, so drawing and buying follow the same rules. WeaponCostManager
 * is told of each upgrade and is asked whether a free video is due.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Merge;
using Mossgrove;
using Skyvane.Platform.Analytics;
using Skyvane.Features;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The weapon screen: the five weapon cells, the chosen weapon's range track (bought with diamonds) and power
/// track (bought with gold), and a free upgrade by video after every 15th range and 20th power upgrade.
/// </summary>
public sealed class VenomWeaponViewMediator : Mediator
{
    public const string INIT = "WEAPON_VIEW_INIT";
    public const string REFRESH = "WEAPON_VIEW_REFRESH";
    public const string RangePlacement = "weaponuprate";
    public const string PowerPlacement = "weaponuppower";

    /// <summary>
    /// A new case in HandleNotification needs its name here too, because this is the list the
    /// mediator declares its interests with.
    /// </summary>
    private static readonly string[] Interests = { INIT, REFRESH, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly WeaponViewComponent? _view;

    /// <summary>The weapon cells in table order; the index is the weapon id.</summary>
    public readonly List<UIWeaponItem> weaponItems = new();

    /// <summary>
    /// Stays null until OnRegister runs; Icon then returns null instead of a sprite.
    /// </summary>
    public SpriteResComponent? res;
    public readonly UpGradeEffect upgradeEff = new();

    public VenomWeaponViewMediator(WeaponViewComponent? viewComponent)
        : base(nameof(VenomWeaponViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        // The atlas must be fetched before BuildCells, which takes the cell icons from it.
        res = SpriteResHelper.Instance.GetSpriteRes(BattleReadyViewMediator.WeaponAtlas);
        FitTallScreen();
        BuildCells();
        // The frame and both free buttons start hidden; Select and SetVideoButtons show them once
        // INIT has settled the weapon.
        _view.img_selectWeapon?.GameObject.SetActive(false);
        _view.btn_rangeFreeUp?.GameObject.SetActive(false);
        _view.btn_powerFreeUp?.GameObject.SetActive(false);
        if (_view.txt_start != null && !string.IsNullOrEmpty(LanguageConfig.main_weapon_back)) _view.txt_start.Content = LanguageConfig.main_weapon_back;
        _view.btn_start?.AddListenerWithSound(Close, ResourcePath.BUTTON);
        _view.btn_Close_3?.AddListenerWithSound(Close, ResourcePath.BUTTON);
        _view.btn_rangeUp?.AddListenerWithSound(ClickRangeUp, ResourcePath.BUTTON);
        _view.btn_powerUp?.AddListenerWithSound(ClickPowerUp, ResourcePath.BUTTON);
        _view.btn_rangeFreeUp?.AddListenerWithSound(ClickRangeFreeUp, ResourcePath.BUTTON);
        _view.btn_powerFreeUp?.AddListenerWithSound(ClickPowerFreeUp, ResourcePath.BUTTON);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                InitView();
                break;
            case "AD_VIDEO_ONLOAD_NOTICE":
                RefreshVideo();
                break;
            // Redraws the chosen weapon without going through Select, so the cell mark stays where
            // it is and no other screen is notified.
            case REFRESH:
                SetVideoButtons();
                RefreshTexts(GameGlobalData.WeaponID);
                RefreshLock();
                break;
        }
    }

    /// <summary>
    /// Decides whether this screen works beside the battle-ready player or the merge side;
    /// InitView, Select and Close all branch on it.
    /// </summary>
    private static bool InBattleReady => GameGlobalData.gameType == Core.Flow.LevelType.Virus && GameGlobalData.GameState == Core.Flow.GameState.BattleReady;

    private void InitView()
    {
        UIViewManager.Instance.SetSpriteMarkActive(true);
        // No weapon chosen yet: the first one is shown and chosen.
        Select(GameGlobalData.WeaponID < 0 ? 0 : GameGlobalData.WeaponID);
        SetVideoButtons();
        // Must follow SetVideoButtons, since RefreshVideo skips a button that is still hidden.
        RefreshVideo();
        RefreshLock();
        // Close undoes this move by sending the player back to Condition.planeInitPos.Y.
        if (InBattleReady) PlayerManager.Instance.DOMoveY(2f);
    }

    /// <summary>
    /// Stretches the layout on screens taller than 1920 and leaves others untouched. At a height of
    /// 2400 the factor is 1.25: the background becomes 1140 high, and a list placed at Y -400 moves
    /// to -500.
    /// </summary>
    private void FitTallScreen()
    {
        if (_view == null) return;
        float uiHeight = UIViewManager.Instance.uiHeight;
        if (uiHeight <= 1920f) return;
        float k = uiHeight / 1920f;
        if (_view.bg_rectTran != null)
            _view.bg_rectTran.SizeDelta = new Vector2(_view.bg_rectTran.SizeDelta.X, uiHeight * 0.475f);
        if (_view.weaponList_rect != null)
            _view.weaponList_rect.AnchoredPosition = new Vector2(_view.weaponList_rect.AnchoredPosition.X, _view.weaponList_rect.AnchoredPosition.Y * k);
        if (_view.weaponAttribute_rect != null)
        {
            var rect = _view.weaponAttribute_rect;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, rect.AnchoredPosition.Y * k);
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, rect.SizeDelta.Y * k);
        }
    }

    private void BuildCells()
    {
        if (_view?.list_parent == null) return;
        var template = ResourceLoader.Load<Template>(ResourcePath.WEAPON_ITEM);
        if (template == null) return;
        var rows = GameGlobalData.WeaponConfig;
        // Counts from 1 because the icon names do; the row and the fallback id use i - 1.
        for (int i = 1; i <= rows.Length; i++)
        {
            var row = rows[i - 1];
            var item = GameObject.Instantiate(template, _view.list_parent).GetComponent<UIWeaponItem>();
            if (item == null) continue;
            item.SetParent(_view.list_parent);
            item.SetOnClick(Select);
            // With an unlock level of 5, level index 3 gives 4 < 5 and a locked cell, while index
            // 4 gives 5 < 5, which is false, so the cell is built open.
            if (CellLockedAtBuild(GameGlobalData.venomLevelID, row.UnLockLevel)) item.SetLock(Icon(i, true), row.UnLockLevel);
            else item.SetUnLock(Icon(i, false));
            // Select finds a cell by this ID, while RefreshLock and ChosenCellPosition go by list
            // position, so the two have to agree. An id that is no integer falls back to the row
            // index: "x" in the third row gives 2.
            item.ID = ParseId(row.ID, i - 1);
            weaponItems.Add(item);
        }
    }

    /// <summary>At build a cell is locked until one level before its unlock level.</summary>
    public static bool CellLockedAtBuild(int venomLevelID, int unLockLevel) => venomLevelID + 1 < unLockLevel;

    /// <summary>Later refreshes open a cell once the level index reaches its unlock level; cells never lock again.</summary>
    public static bool CellOpensOnRefresh(int venomLevelID, int unLockLevel) => venomLevelID >= unLockLevel;

    /// <summary>
    /// Pairs cells with rows by position and only ever unlocks. For an unlock level of 5 it acts
    /// from level index 5 on; a cell built open at index 4 is left as it is.
    /// </summary>
    private void RefreshLock()
    {
        var rows = GameGlobalData.WeaponConfig;
        for (int i = 0; i < weaponItems.Count && i < rows.Length; i++)
            if (CellOpensOnRefresh(GameGlobalData.venomLevelID, rows[i].UnLockLevel)) weaponItems[i].SetUnLock(Icon(i + 1, false));
    }

    /// <summary>
    /// Weapon number 3 reads "fupao_hui_3" when grey and "fupao_3" otherwise.
    /// </summary>
    private Sprite? Icon(int number, bool grey) =>
        res?.GetSprite((grey ? "fupao_hui_" : "fupao_") + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Chooses weapon <paramref name="w"/>: marks its cell, refreshes the tracks and tells the screens showing it.</summary>
    public void Select(int w)
    {
        // Stored before anything is drawn, because RefreshTexts leads to SetVideoButtons, which
        // reads the weapon from GameGlobalData and not from w.
        GameGlobalData.SetCurWeaponID(w, false);
        UIWeaponItem? chosen = null;
        // Visits all cells rather than stopping at the match, so that the previously marked cell
        // loses its colour.
        foreach (var item in weaponItems)
        {
            item.SetBGColor(item.ID == w);
            if (item.ID == w) chosen = item;
        }
        var frame = _view?.img_selectWeapon;
        if (frame != null)
        {
            if (w < 0 || chosen == null)
            {
                frame.GameObject.SetActive(false);
            }
            else
            {
                // One frame serves all cells and is moved by reparenting. Position and scale are
                // reset afterwards so that it sits at the new cell's origin at normal size.
                frame.Transform.SetParent(chosen.Transform, false);
                frame.Transform.LocalPosition = Vector3.Zero;
                frame.Transform.LocalScale = Vector3.One;
                frame.GameObject.SetActive(true);
            }
        }
        RefreshTexts(w);
        // WEAPONICON goes out only in battle-ready, whereas MAIN_VIEW_WEAPON below is sent in
        // either state.
        if (InBattleReady)
        {
            PlayerManager.Instance.LeaderRest();
            PlayerManager.Instance.PauseLeader(false, false);
            SendNotification(BattleReadyViewMediator.WEAPONICON);
        }
        SendNotification("MAIN_VIEW_WEAPON");
    }

    /// <summary>The texts of both tracks of a weapon with its levels, caps and prices.</summary>
    public static WeaponTrackTexts TrackTexts(int w, int r, int p)
    {
        var rows = GameGlobalData.WeaponConfig;
        // An id outside the table gives a default row: both caps become 0, the names are empty and
        // both tracks count as closed.
        var weapon = w >= 0 && w < rows.Length ? rows[w] : default;
        // LevelMax and TitleName hold the range track at index 0 and the power track at index 1,
        // the same numbers used as the track argument elsewhere.
        int rangeCap = weapon.LevelMax is { Length: > 0 } m0 ? m0[0] : 0;
        int powerCap = weapon.LevelMax is { Length: > 1 } m1 ? m1[1] : 0;
        var rangeRow = TableRows.AtOrLast(GameGlobalData.WeaponLevelConfig, r, "WeaponLevel row is null");
        var powerRow = TableRows.AtOrLast(GameGlobalData.WeaponLevelConfig, p, "WeaponLevel row is null");
        float rangePrice = GameGlobalData.GetWeaponScaleCostTxt(w, rangeRow);
        // The power price is asked for by weapon alone, so p affects the level, value and open
        // flag but not this price.
        float powerPrice = WeaponCostManager.Instance.GetFireCost(w);
        // Levels count from 0 and are shown plus one. With a cap of 10, r = 8 shows Lv9 and 9 < 10
        // is open; r = 9 shows Lv10 and is closed.
        bool rangeOpen = r + 1 < rangeCap;
        bool powerOpen = p + 1 < powerCap;
        var language = LanguageManager.Instance.GetLanguage();
        string rangeName = weapon.TitleName is { Length: > 0 } t0 ? language.GetTxt(t0[0]) : "";
        string powerName = weapon.TitleName is { Length: > 1 } t1 ? language.GetTxt(t1[1]) : "";
        // At the cap only the price text is blanked; the numeric price is still returned, so
        // callers must test the open flag before charging it.
        return new WeaponTrackTexts(
            rangeName + "(Lv" + (r + 1).ToString(CultureInfo.InvariantCulture) + ")",
            powerName + "(Lv" + (p + 1).ToString(CultureInfo.InvariantCulture) + ")",
            GameGlobalData.GetWeaponScaleTxt(w, rangeRow),
            GameGlobalData.GetWeaponFireTxt(w, powerRow),
            rangeOpen ? GameUtils.FloatToUnit(rangePrice) : "",
            powerOpen ? GameUtils.DoubleToUnit3(powerPrice) : "",
            rangePrice, powerPrice, rangeOpen, powerOpen);
    }

    private void RefreshTexts(int w)
    {
        if (_view == null || w < 0) return;
        var t = TrackTexts(w, GameGlobalData.GetWeaponRangeLevel(w), GameGlobalData.GetWeaponPowerLevel(w));
        // A price equal to the balance counts as affordable, matching the click handlers, which
        // refuse only when the price is greater.
        SetColor(_view.txt_b_powerUp, t.PowerPrice <= GameGlobalData.gold);
        SetColor(_view.txt_b_rangeUp, t.RangePrice <= GameGlobalData.diamond);
        SetVideoButtons();
        Set(_view.txt_rangeCoin, t.RangeValue);
        Set(_view.txt_powerCoin, t.PowerValue);
        Set(_view.txt_b_rangeUp, t.RangePriceText);
        Set(_view.txt_b_powerUp, t.PowerPriceText);
        Set(_view.txt_range, t.RangeName);
        Set(_view.txt_firePower, t.PowerName);
        // The coin icon goes away together with the price text at the cap, and the button below
        // stops responding.
        _view.gold_rangeIcon?.SetActive(t.RangeOpen);
        _view.gold_powerIcon?.SetActive(t.PowerOpen);
        if (_view.btn_rangeUp != null) _view.btn_rangeUp.Interactable = t.RangeOpen;
        if (_view.btn_powerUp != null) _view.btn_powerUp.Interactable = t.PowerOpen;
    }

    /// <summary>
    /// Whether the free video upgrade of a track is offered: after every 15th (range) or 20th (power) bought
    /// upgrade, and only while the track is below its cap, so the video can never raise it past the table.
    /// </summary>
    public static bool VideoOffered(int w, int track)
    {
        // The weapon id is passed as text in the same culture-independent form that Id gives
        // AddCostTimes, so both calls name the weapon alike.
        if (w < 0 || !WeaponCostManager.Instance.CheckVedio(w.ToString(CultureInfo.InvariantCulture), track)) return false;
        var rows = GameGlobalData.WeaponConfig;
        if (w >= rows.Length || rows[w].LevelMax is not { } max || max.Length <= track) return false;
        int level = track == 0 ? GameGlobalData.GetWeaponRangeLevel(w) : GameGlobalData.GetWeaponPowerLevel(w);
        // The same cap test as in TrackTexts, so an offer is not shown for a track that
        // FreeUpgrade would turn down.
        return level + 1 < max[track];
    }

    private void SetVideoButtons()
    {
        int w = GameGlobalData.WeaponID;
        // With no weapon chosen the id is negative, VideoOffered returns false and both buttons
        // are hidden.
        _view?.btn_rangeFreeUp?.GameObject.SetActive(VideoOffered(w, 0));
        _view?.btn_powerFreeUp?.GameObject.SetActive(VideoOffered(w, 1));
    }

    private void RefreshVideo()
    {
        if (_view == null) return;
        bool loaded = AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, RangePlacement);
        RefreshVideo(_view.btn_rangeFreeUp, _view.rangeFreeLook, _view.rangeADObj, loaded);
        RefreshVideo(_view.btn_powerFreeUp, _view.powerFreeLook, _view.powerADObj, loaded);
    }

    // The video button greys itself and types its dots while no video is ready.
    private static void RefreshVideo(Engine.UI.Button? button, Art.Layouts.VideoButton? look, GameObject? noVideo, bool loaded)
    {
        // A hidden button keeps its old look, so callers activate it first and refresh it
        // afterwards.
        if (button == null || !button.GameObject.ActiveSelf) return;
        button.Interactable = loaded;
        look?.SetLoaded(loaded);
        noVideo?.SetActive(!loaded);
    }

    /// <summary>
    /// Places the upgrade effect; without a matching cell it falls back to the zero position.
    /// </summary>
    private Vector3 ChosenCellPosition()
    {
        int w = GameGlobalData.WeaponID;
        return w >= 0 && w < weaponItems.Count ? weaponItems[w].Transform.Position : Vector3.Zero;
    }

    private void ClickRangeUp()
    {
        int w = GameGlobalData.WeaponID;
        if (w < 0) return;
        // Computed before the level rises, so the charge below is the price of the level being
        // bought from.
        var t = TrackTexts(w, GameGlobalData.GetWeaponRangeLevel(w), GameGlobalData.GetWeaponPowerLevel(w));
        if (!t.RangeOpen) return;
        if (t.RangePrice > GameGlobalData.diamond)
        {
            AudioManager.Instance.PlaySound(ResourcePath.NOTENOUGH);
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_notEnoughDiamond);
            return;
        }
        AudioManager.Instance.PlaySound(ResourcePath.SOUND_LEVELGRADE);
        upgradeEff.Spawn(ChosenCellPosition(), new Vector3(2f, 2f, 2f));
        // The body is a change to the balance, hence the minus sign.
        SendNotification("DIAMOND_UPDATE", -t.RangePrice);
        SendNotification("MAIN_VIEW_SET_COST");
        // Counted before the redraw, so that VideoOffered already includes this upgrade when the
        // free button is decided.
        WeaponCostManager.Instance.AddCostTimes(Id(w), 0);
        GameGlobalData.WeaponRangeLevelUp();
        RefreshTexts(w);
        SetVideoButtons();
        // The free button may have just appeared, so its loaded or waiting look has to be set now.
        if (_view?.btn_rangeFreeUp?.GameObject.ActiveSelf == true) RefreshVideo();
        // Read again after the upgrade, so analytics receives the new level.
        AnalyzeManager.Instance.WeaponUpRateNor(w, GameGlobalData.GetWeaponRangeLevel(w));
    }

    private void ClickPowerUp()
    {
        int w = GameGlobalData.WeaponID;
        if (w < 0) return;
        var t = TrackTexts(w, GameGlobalData.GetWeaponRangeLevel(w), GameGlobalData.GetWeaponPowerLevel(w));
        if (!t.PowerOpen) return;
        // Too little gold is handed to GoldExchangeManager, unlike the diamond track, which plays
        // a sound and shows a tip.
        if (t.PowerPrice > GameGlobalData.gold)
        {
            GoldExchangeManager.Instance.CheckAndShow();
            return;
        }
        AudioManager.Instance.PlaySound(ResourcePath.SOUND_LEVELGRADE);
        upgradeEff.Spawn(ChosenCellPosition(), new Vector3(2f, 2f, 2f));
        // The amount is boxed as the notification body, so the cast fixes its runtime type; a
        // handler that unboxes it has to expect a double.
        SendNotification("GOLD_UPDATE", -(double)t.PowerPrice);
        SendNotification("MAIN_VIEW_SET_COST");
        WeaponCostManager.Instance.AddCostTimes(Id(w), 1);
        GameGlobalData.WeaponPowerLevelUp();
        RefreshTexts(w);
        SetVideoButtons();
        if (_view?.btn_powerFreeUp?.GameObject.ActiveSelf == true) RefreshVideo();
        AnalyzeManager.Instance.WeaponUpPowerNor(w, GameGlobalData.GetWeaponPowerLevel(w));
    }

    private void ClickRangeFreeUp() => ClickFreeUp(0, RangePlacement, _view?.btn_rangeFreeUp);

    private void ClickPowerFreeUp() => ClickFreeUp(1, PowerPlacement, _view?.btn_powerFreeUp);

    private void ClickFreeUp(int track, string placement, Engine.UI.Button? button)
    {
        int w = GameGlobalData.WeaponID;
        if (w < 0) return;
        // Hidden before the video starts, so a second click cannot use the same offer again.
        button?.GameObject.SetActive(false);
        // The offer is used up whatever the video does.
        WeaponCostManager.Instance.AddCostTimes(Id(w), track);
        if (!AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, placement))
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        // The callback keeps the w and track of the click, as the player may have chosen another
        // weapon by the time it runs. An unrewarded video gives no level and is not reported.
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO, placement, rewarded =>
        {
            if (!rewarded) return;
            FreeUpgrade(w, track);
            AnalyzeManager.Instance.ShowVedio(placement);
        });
    }

    /// <summary>The video's upgrade: one level on the track, never past its cap.</summary>
    public void FreeUpgrade(int w, int track)
    {
        // The level-up calls take no weapon argument, so an upgrade is applied only while the
        // weapon it was earned for is still the chosen one.
        if (w != GameGlobalData.WeaponID) return;
        var t = TrackTexts(w, GameGlobalData.GetWeaponRangeLevel(w), GameGlobalData.GetWeaponPowerLevel(w));
        if (track == 0)
        {
            // The cap is checked again here because the level may have changed between the offer
            // and the reward.
            if (!t.RangeOpen) return;
            GameGlobalData.WeaponRangeLevelUp();
            AnalyzeManager.Instance.WeaponUpRateVideo(w, GameGlobalData.GetWeaponRangeLevel(w));
        }
        else
        {
            if (!t.PowerOpen) return;
            GameGlobalData.WeaponPowerLevelUp();
            AnalyzeManager.Instance.WeaponUpPowerVideo(w, GameGlobalData.GetWeaponPowerLevel(w));
        }
        RefreshTexts(w);
    }

    /// <summary>
    /// Undoes the sprite mark set in InitView, then either returns the player to its place or sets
    /// the merge side going again, and hides the view last.
    /// </summary>
    private void Close()
    {
        UIViewManager.Instance.SetSpriteMarkActive(false);
        if (InBattleReady)
        {
            PlayerManager.Instance.DOMoveY(Condition.planeInitPos.Y);
        }
        else
        {
            MergeSystem.Instance.OnResume();
            MergeAutoManager.Instance.ResumAuto();
            AirdropManager.Instance.InitAirdrop();
            EarningBuffManager.Instance.RestartTimer();
        }
        UIViewManager.Instance.HideView<VenomWeaponView>();
    }

    private static string Id(int w) => w.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A null id also fails to parse and yields the fallback.
    /// </summary>
    private static int ParseId(string? id, int fallback) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : fallback;

    private static void Set(Engine.UI.Text? text, string value)
    {
        if (text != null) text.Content = value;
    }

    private static void SetColor(Engine.UI.Text? text, bool affordable)
    {
        if (text != null) text.Color = affordable ? Art.Palette.Affordable : Art.Palette.Unaffordable;
    }
}
