/*
 * Runs the result screen from opening to payout. INIT calls Open, which builds the reward table,
 * rolls the offer, shows the widgets and delays the plain claim. The ways out are the plain claim,
 * a rewarded video and a share; each reports analytics, pays through GetReward and ends in Exit.
 * _isInit is true between Open and Exit and guards these paths, so one opening pays once. The
 * amounts come from the temp values in GameGlobalData, while dic decides what is shown and whether
 * anything is paid.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Art.Layouts;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Features;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;
using Skyvane.Platform.Host;
using Mossgrove;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The screen at the end of every battle: the winnings, claimed once, or three or six times after a rewarded
/// video (or three times after a share), then back to the main screen (the virus pre-battle screen in the virus
/// mode). The offer between x3 and x6 is rolled once per opening.
/// </summary>
public sealed class ResultViewMediator : Mediator
{
    public const string INIT = "RESULT_VIEW_INIT";
    public const string Placement3 = "result3";
    public const string Placement6 = "result6";
    public const string Gold = "gold";
    public const string Diamond = "diamond";
    public const string Box = "box";
    public const float ClaimDelay = 2.5f;
    public const float ClaimFadeTime = 0.7f;

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly ResultViewComponent? _view;
    /// <summary>
    /// The endless "..." animations of the two video buttons, held so that they can be stopped on
    /// load, on a switch to the share and on exit.
    /// </summary>
    private Tween? _dots3;
    private Tween? _dots6;
    /// <summary>The offer roll of this opening in [0, 100): above 40 the x3 claim, else the x6.</summary>
    public int offerRoll;

    public bool isPass;
    public bool _isInit;
    /// <summary>
    /// The multiplier of the claim in progress. It is stored because neither the video's nor the
    /// share's callback reports it.
    /// </summary>
    public int rewardTimes = 3;
    /// <summary>The battle's winnings, in the order "gold", "diamond", "box".</summary>
    public readonly List<KeyValuePair<string, double>> dic = new();
    /// <summary>Counts the offers 1, 2, 3, 4, 5, 0: every sixth opening without a video offers the share.</summary>
    public int BattleCount;
    public Color alphColor = new(255, 255, 255, 0);

    public ResultViewMediator(ResultViewComponent? viewComponent)
        : base(nameof(ResultViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        // The host's report of a successful share pays the multiplied claim.
        CallbackHandler.ShareSucceseEvent[ShareType.Clearing] = OnShared;
        if (_view == null) return;
        Set(_view.txtGet, LanguageConfig.common_getReward);
        Set(_view.txtNewDistance, LanguageConfig.result_new_distance);
        Set(_view.txtShare, LanguageConfig.result_share_gold3);
        Set(_view.txt_unlockweapon, LanguageConfig.result_weapon_unlock);
        _view.btnReward?.AddListenerWithSound(ClickReward, ResourcePath.BUTTON);
        _view.btnReward3?.button.AddListenerWithSound(() => ClickVideo(3), ResourcePath.BUTTON);
        _view.btnReward6?.button.AddListenerWithSound(() => ClickVideo(6), ResourcePath.BUTTON);
        _view.btnShare3?.button.AddListenerWithSound(ClickShare, ResourcePath.BUTTON);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                // A missing body or one that is not a bool counts as a loss.
                Open(notification.Body is bool pass && pass);
                break;
            case "AD_VIDEO_ONLOAD_NOTICE":
                RefreshAdState();
                break;
        }
    }

    private void Open(bool pass)
    {
        var type = GameGlobalData.gameType;
        GameGlobalData.isCanPause = false;
        _isInit = true;
        // Gold and endless battles have no failure and count as passed; the other modes go by the
        // notification.
        isPass = type is LevelType.Gold or LevelType.Endless || pass;
        if (_view == null) return;

        // Reset.
        _view.gold?.GameObject.SetActive(false);
        _view.diamond?.GameObject.SetActive(false);
        _view.box?.GameObject.SetActive(false);
        _view.obj_weapon?.SetActive(false);
        _view.btnReward3?.GameObject.SetActive(false);
        _view.btnReward6?.GameObject.SetActive(false);
        _view.btnShare3?.GameObject.SetActive(false);
        if (LanguageConfig.system_tips is { Length: > 0 } tips) Set(_view.txtSystemTips, tips[Rng.Range(0, tips.Length)]);

        // Titles.
        switch (type)
        {
            case LevelType.Level:
            case LevelType.Virus:
                Set(_view.txt_VenomTitle, LevelTitle(type, isPass));
                // Uses isPass, so it has to come after the outcome is set above.
                if (type == LevelType.Virus) WeaponPanel();
                break;
            case LevelType.Gold:
                Set(_view.txt_title, LanguageConfig.result_title_gold);
                break;
            case LevelType.Endless:
                Set(_view.txt_title, Rounded(GameGlobalData.curlevelProgress) + "KM");
                break;
        }
        _view.obj_systemTips?.SetActive(type == LevelType.Virus);

        // Rewards, with the offer rolled once for this opening.
        FillRewards(isPass);
        offerRoll = Rng.Range(0, 100);
        BattleCount = BattleCount + 1 >= 6 ? 0 : BattleCount + 1;
        ShowRewards();

        bool endless = type == LevelType.Endless;
        _view.objDistance?.SetActive(endless);
        if (endless) BestDistance();

        bool modeTitle = type is LevelType.Gold or LevelType.Endless;
        _view.txt_title?.GameObject.SetActive(modeTitle);
        _view.txt_VenomTitle?.GameObject.SetActive(!modeTitle);

        // Has to be last, since it looks at which video buttons ShowRewards has left active.
        DelayPlainClaim();
    }

    /// <summary>The reward table for a battle: gold always when won, diamonds and boxes only on a pass.</summary>
    public void FillRewards(bool pass)
    {
        // The insertion order is also the order from left to right on the screen. Gold is added on
        // a loss too, and a kind with nothing won gets no entry, so the others move together.
        dic.Clear();
        if (GameGlobalData.tempGold > 0) dic.Add(new KeyValuePair<string, double>(Gold, GameGlobalData.tempGold));
        if (GameGlobalData.tempDiamond > 0 && pass) dic.Add(new KeyValuePair<string, double>(Diamond, GameGlobalData.tempDiamond));
        if (GameGlobalData.tempPlaneGift.Count > 0 && pass) dic.Add(new KeyValuePair<string, double>(Box, GameGlobalData.tempPlaneGift.Count));
    }

    /// <summary>The x of entry <paramref name="index"/> among <paramref name="count"/> entries.</summary>
    public static float EntryX(int index, int count) => count switch
    {
        2 => -130f + 260f * index,
        3 => -230f + 230f * index,
        _ => 0f,
    };

    /// <summary>The level title's number for a mode and outcome (a pass has already moved the level on).</summary>
    public static int LevelNumber(LevelType type, bool pass)
    {
        // With venomLevelID 7 and maxVenomLevel 100, a pass gives 107 and a loss 108. Both name
        // the battle just fought, because after a loss the ID has not moved and the 1 makes up for
        // it.
        if (type == LevelType.Virus)
            return GameGlobalData.venomLevelID + (pass ? 0 : 1) + GameGlobalData.maxVenomLevel;
        return GameGlobalData.levelID + (pass ? 0 : 1) + GameGlobalData.maxLevel;
    }

    private static string LevelTitle(LevelType type, bool pass)
    {
        string pattern = string.IsNullOrEmpty(LanguageConfig.result_title) ? "第{0}关" : LanguageConfig.result_title;
        return pattern.Replace("{0}", LevelNumber(type, pass).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private void WeaponPanel()
    {
        if (_view == null) return;
        if (!isPass)
        {
            _view.obj_weapon?.SetActive(false);
            return;
        }
        int level = GameGlobalData.venomLevelID;
        // A result of 0 or more is the index of the weapon this pass opened; a negative one means
        // the panel shows the next locked weapon instead.
        int w = GameGlobalData.GetWeaponUnlock(level);
        int open = GameGlobalData.OpenWeaponCount;
        var weapons = GameGlobalData.WeaponConfig;
        // The panel disappears once the number of open weapons reaches the length of the table.
        _view.obj_weapon?.SetActive(open < weapons.Length);
        bool unlocked = w >= 0;
        _view.txt_unlockweapon?.GameObject.SetActive(unlocked);
        _view.txt_lockweapon?.GameObject.SetActive(!unlocked);
        GameGlobalData.IsGetNewWeapon = unlocked;
        if (_view.img_weaponimg == null) return;
        // With more than four weapons open the picture is hidden and the lock text is left alone.
        if (open > 4)
        {
            _view.img_weaponimg.GameObject.SetActive(false);
            return;
        }
        _view.img_weaponimg.GameObject.SetActive(true);
        // Sprite names count from 1 and weapon indexes from 0. Opening weapon 2 shows fupao_3;
        // with two open and nothing new, the next one is index 2, again fupao_3.
        int spriteNumber = unlocked ? w + 1 : open + 1;
        // The length check protects the lookup of the next weapon when none is left to open.
        if (!unlocked && open < weapons.Length)
            Set(_view.txt_lockweapon, Format(LanguageConfig.main_goldLock, weapons[open].UnLockLevel.ToString(CultureInfo.InvariantCulture)));
        var sprite = SpriteResHelper.Instance.GetSpriteRes(BattleReadyViewMediator.WeaponAtlas)
            ?.GetSprite("fupao_" + spriteNumber.ToString(CultureInfo.InvariantCulture));
        if (sprite != null) _view.img_weaponimg.Sprite = sprite;
    }

    private void ShowRewards()
    {
        if (_view == null) return;
        int n = dic.Count;
        // With nothing won, a single gold "0" is shown in the middle. Returning here also skips
        // the multiplied offer, so DelayPlainClaim finds no video button and lets the player leave
        // at once.
        if (n == 0)
        {
            if (_view.gold != null)
            {
                _view.gold.GameObject.SetActive(true);
                _view.gold.SetValue("0");
                Place(_view.gold, 0f);
            }
            return;
        }
        RefreshAdState();
        for (int i = 0; i < n; i++)
        {
            var entry = dic[i];
            var widget = entry.Key switch { Gold => _view.gold, Diamond => _view.diamond, _ => _view.box };
            if (widget == null) continue;
            widget.GameObject.SetActive(true);
            // Boxes are shown as a whole number in text form; gold and diamonds go through the
            // widget's numeric overload.
            if (entry.Key == Box) widget.SetValue(((int)entry.Value).ToString(CultureInfo.InvariantCulture));
            else widget.SetValue(entry.Value);
            Place(widget, EntryX(i, n));
        }
    }

    private void Place(Component widget, float x)
    {
        var rect = widget.GameObject.RectTransform;
        // The height is taken from the gold widget for whichever widget is placed, which keeps the
        // row level; it is 0 if there is no gold widget.
        float y = _view?.gold?.GameObject.RectTransform?.AnchoredPosition.Y ?? 0f;
        if (rect != null) rect.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>
    /// Shows the multiplied claim rolled at this opening and refreshes its loaded state. The roll is kept, so an
    /// ad notice never swaps x3 for x6 nor shows both.
    /// </summary>
    public void RefreshAdState()
    {
        if (!_isInit || dic.Count == 0 || _view == null) return;
        // Rolls 41 to 99 give x3 and 0 to 40 give x6, that is 59 and 41 of the 100 values.
        if (offerRoll > 40)
        {
            bool loaded = AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, Placement3);
            _view.btnReward6?.GameObject.SetActive(false);
            // The share replaces the x3 video when that video is not loaded and BattleCount is 5.
            // If the video loads later, the next ad notice takes the share away and shows the
            // video button instead.
            if (!loaded && BattleCount > 4)
            {
                _view.btnShare3?.GameObject.SetActive(true);
                _view.btnReward3?.GameObject.SetActive(false);
                // The loading dots repeat without end, so they are stopped when their button is
                // hidden.
                KillDots();
                return;
            }
            _view.btnShare3?.GameObject.SetActive(false);
            ShowVideoButton(_view.btnReward3, _view.AdText, _view.txtAdsAni, ref _dots3, loaded,
                LanguageConfig.common_getReward3);
        }
        else
        {
            bool loaded = AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, Placement6);
            _view.btnReward3?.GameObject.SetActive(false);
            _view.btnShare3?.GameObject.SetActive(false);
            ShowVideoButton(_view.btnReward6, _view.AdText6, _view.txtAdsAni6, ref _dots6, loaded,
                LanguageConfig.common_getReward6);
        }
    }

    /// <summary>
    /// Shows one video button as ready or loading. The tween is passed by reference so that its
    /// field is cleared or replaced here, and repeated calls in the same state change nothing
    /// lasting.
    /// </summary>
    private static void ShowVideoButton(VideoButton? button, Text? label, Text? dots, ref Tween? anim, bool loaded, string caption)
    {
        if (button == null) return;
        button.GameObject.SetActive(true);
        button.Interactable = loaded;
        Set(label, loaded ? caption : LanguageConfig.common_loading);
        if (dots == null) return;
        dots.Content = "";
        dots.Enabled = !loaded;
        if (loaded)
        {
            anim?.Kill();
            anim = null;
        }
        else if (anim is not { IsActive: true })
        {
            anim = dots.DoText("...", 1f).SetLoops(-1, LoopType.Restart).SetIgnoreTimeScale();
        }
    }

    /// <summary>
    /// The share button is not counted, so with a share on offer the plain claim is available at
    /// once.
    /// </summary>
    private bool VideoOffered() =>
        _view != null && ((_view.btnReward3?.GameObject.ActiveSelf ?? false) || (_view.btnReward6?.GameObject.ActiveSelf ?? false));

    private void DelayPlainClaim()
    {
        if (_view == null) return;
        var image = _view.img_reward;
        var label = _view.txtGet;
        var button = _view.btnReward;
        // Stops fades left from an earlier opening, which would otherwise keep changing the alpha
        // set below.
        image?.DoKill();
        label?.DoKill();
        if (!VideoOffered())
        {
            // The colour constructor takes an integer alpha from 0 to 255, whereas DoFade below
            // works from 0 to 1.
            if (image != null) image.Color = new Color(image.Color, 255);
            if (label != null) label.Color = new Color(label.Color, 255);
            if (button != null) button.Interactable = true;
            return;
        }
        // While a video is on offer the plain claim starts invisible and locked. It waits 2.5
        // seconds, fades in over 0.7 and becomes pressable after 3.2 seconds in all, independent
        // of the time scale.
        if (button != null) button.Interactable = false;
        if (label != null)
        {
            label.Color = new Color(label.Color, 0);
            label.DoFade(1f, ClaimFadeTime).SetDelay(ClaimDelay).SetEase(Ease.InQuart).SetIgnoreTimeScale();
        }
        if (image != null)
        {
            image.Color = new Color(image.Color, 0);
            image.DoFade(1f, ClaimFadeTime).SetDelay(ClaimDelay).SetEase(Ease.InQuart).SetIgnoreTimeScale()
                .OnComplete(() => { if (button != null && _isInit) button.Interactable = true; });
        }
        else if (button != null)
        {
            // Without an image there is no fade to wait for, so a real-time timer of the same 3.2
            // seconds unlocks the button.
            Timer.Register(ClaimDelay + ClaimFadeTime, () => { if (_isInit) button.Interactable = true; }, useRealTime: true);
        }
    }

    private void BestDistance()
    {
        if (_view == null) return;
        // The comparison is strict: equalling the stored best does not show the effect.
        _view.objDistanceEff?.SetActive(GameGlobalData.endlessBestDistance < GameGlobalData.curlevelProgress);
        float best = GameDataHelper.Instance.GetEndlessBestDistance();
        Set(_view.txtBestDistance, Format(LanguageConfig.result_best_distance, Rounded(best)));
        int? rate = BestRate(best);
        if (rate is int r) Set(_view.txtBestTip, Format(LanguageConfig.result_best_distance_tip, "<color=#00eaff>" + r.ToString(CultureInfo.InvariantCulture) + "</color>"));
    }

    /// <summary>The rate of the first row reaching the best distance; null past every row (the tip keeps its text).</summary>
    public static int? BestRate(float best)
    {
        // Rows are tried in table order, so the rate fits best when distances ascend. With rows at
        // 100 and 200, a best of 150 takes the second row's rate and exactly 100 takes the first.
        foreach (var row in GameGlobalData.endlessBestJson)
            if (row.Distance >= best) return row.Rate;
        return null;
    }

    private void ClickReward()
    {
        if (!_isInit) return;
        var analytics = AnalyzeManager.Instance;
        switch (GameGlobalData.gameType)
        {
            case LevelType.Gold: analytics.GoldBattleResult(); break;
            case LevelType.Endless: analytics.SpaceResultReward(); break;
            default:
                // Reported before GetReward, which empties the box list and would make this count
                // 0.
                analytics.ResultReward(GameGlobalData.actualVenomLevelID, isPass, (int)GameGlobalData.tempDiamond, GameGlobalData.tempPlaneGift.Count);
                break;
        }
        GetReward(1);
        Exit();
    }

    private void ClickVideo(int times)
    {
        if (!_isInit) return;
        // The two multipliers have separate placements, so the loaded check must ask for the one
        // whose button was pressed.
        string placement = times == 6 ? Placement6 : Placement3;
        if (!AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, placement))
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        rewardTimes = times;
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO, placement, OnVideoClosed);
    }

    /// <summary>The multiplied claim's video closed: a reward pays and leaves; ignored once the screen has closed.</summary>
    public void OnVideoClosed(bool rewarded)
    {
        if (!rewarded || !_isInit) return;
        int times = rewardTimes;
        // Analytics must run before GetReward clears the boxes, and the payment before Exit, which
        // resets rewardTimes to 3.
        MultipliedAnalytics(times);
        GetReward(times);
        AnalyzeManager.Instance.ShowVedio(times == 6 ? Placement6 : Placement3);
        Exit();
        // Counted for videos; the share path in OnShared pays without adding to this task.
        DailyTaskHandle.Instance.AddProgress(DailyTaskType.CoinReward_3, 1);
    }

    private void MultipliedAnalytics(int times)
    {
        var analytics = AnalyzeManager.Instance;
        switch (GameGlobalData.gameType)
        {
            // Gold and endless battles use one report for both multipliers; the other modes tell
            // x3 from x6.
            case LevelType.Gold: analytics.GoldBattleResultFor3(); break;
            case LevelType.Endless: analytics.SpaceResultFor3(); break;
            default:
                int id = GameGlobalData.actualVenomLevelID;
                int diamonds = (int)GameGlobalData.tempDiamond;
                int boxes = GameGlobalData.tempPlaneGift.Count;
                if (times == 6) analytics.ResultRewardFor6(id, isPass, diamonds, boxes);
                else analytics.ResultRewardFor3(id, isPass, diamonds, boxes);
                break;
        }
    }

    private void ClickShare()
    {
        if (!_isInit) return;
        // Set again here because an x6 video that ended without a reward leaves 6 behind. The
        // payment waits for the host's report in OnShared.
        rewardTimes = 3;
        SdkUtils.Instance.ShareFaceBook(GameGlobalData.GARDE_URL, ShareType.Clearing);
    }

    /// <summary>A reported share success: pays x3 once, only while this screen is still open.</summary>
    public void OnShared()
    {
        if (!_isInit) return;
        MultipliedAnalytics(rewardTimes);
        GetReward(rewardTimes);
        // Exit clears _isInit, so a second report of the same share is ignored by the check at the
        // top.
        Exit();
    }

    /// <summary>Pays the winnings <paramref name="m"/> times through the currency commands and empties the boxes won.</summary>
    public void GetReward(int m)
    {
        // An empty table pays nothing, matching the "0" shown on the screen.
        if (dic.Count == 0) return;
        if (GameGlobalData.tempGold > 0) SendNotification("COIN_ADD_ANIM", GameGlobalData.tempGold * m);
        // Diamonds and boxes follow the same pass rule as FillRewards, so a loss pays gold alone.
        if (isPass)
        {
            if (GameGlobalData.tempDiamond > 0)
                SendNotification("DIAMOND_UPDATE_ANIM", new CoinAnimArg { value = (double)GameGlobalData.tempDiamond * m, start = Vector2.Zero });
            var gifts = GameGlobalData.tempPlaneGift;
            if (gifts.Count > 0)
            {
                // The count is fixed before the loops because the list grows while it is copied.
                // With 2 boxes and m = 3, k runs over 1 and 2 and adds 2 boxes each time, making
                // 6; with m = 1 nothing is added.
                int count = gifts.Count;
                for (int k = 1; k < m; k++)
                    for (int i = 0; i < count; i++) gifts.Add(gifts[i]);
                SendNotification("PLANE_GIFT_ADD");
            }
        }
        // Emptied after PLANE_GIFT_ADD is sent, since that notification carries no body and the
        // boxes are found in this list.
        GameGlobalData.tempPlaneGift.Clear();
    }

    private void Exit()
    {
        UIViewManager.Instance.HideView<ResultView>();
        // Closes the door on late videos, shares and ad notices before the next screen is asked
        // for below.
        _isInit = false;
        rewardTimes = 3;
        KillDots();
        SendNotification(GameGlobalData.gameType == LevelType.Virus ? "GAME_BATTLEREADY" : "GAME_MAIN");
    }

    private void KillDots()
    {
        _dots3?.Kill();
        _dots3 = null;
        _dots6?.Kill();
        _dots6 = null;
    }

    /// <summary>
    /// Halves round away from zero, so 12.5 becomes "13" rather than the "12" of the default
    /// rounding to even.
    /// </summary>
    private static string Rounded(float value) =>
        ((long)MathF.Round(value, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Without a language pattern the bare value is shown, so the number is not lost.
    /// </summary>
    private static string Format(string? pattern, string value) =>
        string.IsNullOrEmpty(pattern) ? value : pattern.Replace("{0}", value, StringComparison.Ordinal);

    private static void Set(Text? text, string? content)
    {
        // An empty language entry leaves the layout's own text in place.
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
