/*
 * Runs the revive offer from INIT until the player revives or refuses. Open sets up the buttons
 * and, if a video is ready, the count that holds back the refusal; ad notices refresh the video
 * button meanwhile. A rewarded video or a successful share goes through Revive, GAME_CONTINUE and
 * Close, while a refusal, an unrewarded video or a failed share goes through Refuse to
 * GAME_RESULT. The flag _isInit is up only while an offer is open, and the callbacks test it so
 * that a late or repeated answer does nothing.
 */
using System.Globalization;
using Skyvane.Battle.Cube;
using Skyvane.Battle.Player;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Features;
using Skyvane.Platform.Analytics;
using Skyvane.Platform.Host;
using Mossgrove;

namespace Skyvane.Screens.Battle;

/// <summary>
/// The revive offer after the plane is destroyed: a rewarded video continues the battle with a shield (boss fights
/// and the virus mode, with an impact wave) or a super rush; refusing, offered after a 3 s count, goes to the
/// failed result.
/// </summary>
public sealed class ContinueViewMediator : Mediator
{
    public const string INIT = "CONTINUE_VIEW_INIT";
    public const string Placement = "revive";
    /// <summary>Seconds before refusing is offered while a video is ready.</summary>
    public const int TIME_CONTINUE = 3;
    public const int CONTINUE_TIMES = 10;
    public const float ExitFadeTime = 0.8f;
    public const int ShieldItemId = 7;
    public const int SuperItemId = 8;

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly ContinueViewComponent? _view;
    /// <summary>
    /// The endless "..." animation of the loading label; null once KillDots has run.
    /// </summary>
    private Tween? _dots;
    /// <summary>
    /// Made anew by each Open and used only by a revive that comes with the wave.
    /// </summary>
    private ImpactWaveEffect? _impactWaveEffect;

    /// <summary>
    /// True from Open until Close or Refuse.
    /// </summary>
    public bool _isInit;
    /// <summary>
    /// Compared with CONTINUE_TIMES in RefreshVideo, which sets it back to 1 when the share button
    /// is offered.
    /// </summary>
    public int continueCount = 1;

    public ContinueViewMediator(ContinueViewComponent? viewComponent)
        : base(nameof(ContinueViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        // The host's answer to a revive share comes back through these two.
        CallbackHandler.ShareSucceseEvent[ShareType.Continue] = OnShared;
        // Each entry holds one handler per share type, so registering replaces what was there.
        // Both handlers check _isInit, so an answer that comes after the offer has closed has no
        // effect.
        CallbackHandler.ShareFailEvent[ShareType.Continue] = Refuse;
        if (_view == null) return;
        Set(_view.txtNo, LanguageConfig.revive_no);
        Set(_view.txtTip, LanguageConfig.revive_detail);
        Set(_view.txtBtnContuine, LanguageConfig.revive_vedio);
        Set(_view.txtShare, LanguageConfig.revive_share);
        // Refusing stays locked until Open has found out whether a video is ready.
        if (_view.btnExit != null) _view.btnExit.Interactable = false;
        _view.btnContinue?.button.AddListenerWithSound(ClickVideo, ResourcePath.BUTTON);
        _view.btnExit?.AddListenerWithSound(Refuse, ResourcePath.BUTTON);
        _view.btnShare?.button.AddListenerWithSound(ClickShare, ResourcePath.BUTTON);
        _view.cdContinue?.AddListener(OnTick);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                Open();
                break;
            case "AD_VIDEO_ONLOAD_NOTICE":
                RefreshVideo();
                break;
        }
    }

    private static bool VideoLoaded() => AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO2, Placement);

    private void Open()
    {
        // No pausing while the offer is up; Close allows it again.
        GameGlobalData.isCanPause = false;
        // Must be set before RefreshVideo, which returns before touching the video button's state
        // while this is false.
        _isInit = true;
        _impactWaveEffect = new ImpactWaveEffect();
        bool loaded = VideoLoaded();
        RefreshVideo();
        if (_view == null) return;
        if (_view.btnExit != null)
        {
            // With no video ready there is nothing to wait for, so refusing is possible at once;
            // otherwise the button stays hidden and locked until OnTick reaches zero.
            _view.btnExit.Interactable = !loaded;
            _view.btnExit.GameObject.SetActive(!loaded);
        }
        _view.txtNo?.GameObject.SetActive(!loaded);
        if (_view.txtTime != null)
        {
            _view.txtTime.GameObject.SetActive(loaded);
            _view.objTime?.SetActive(loaded);
            _view.txtTime.Content = TIME_CONTINUE.ToString(CultureInfo.InvariantCulture);
        }
        if (_view.exitGroup != null)
        {
            // A fade still running from an earlier offer would overwrite the alpha set next.
            _view.exitGroup.DoKill();
            _view.exitGroup.Alpha = loaded ? 0f : 1f;
        }
        if (_view.cdContinue != null)
        {
            // Stopped in both cases, so a count left from an earlier offer cannot run on when no
            // video is ready.
            _view.cdContinue.Stop();
            if (loaded) _view.cdContinue.Play(TIME_CONTINUE);
        }
        var type = GameGlobalData.gameType;
        _view.objTips?.SetActive(type != LevelType.Virus);
        string? tip = TipText(type, GameGlobalData.endlessBestDistance, GameGlobalData.curlevelProgress);
        if (tip != null) Set(_view.txtTip, tip);
    }

    /// <summary>The tip under the offer for a mode; null in the virus mode (the text stays as it was).</summary>
    public static string? TipText(LevelType type, float best, float progress)
    {
        switch (type)
        {
            case LevelType.Level: return LanguageConfig.revive_detail;
            case LevelType.Gold: return LanguageConfig.revive_detail_gold;
            case LevelType.Endless:
                if (best < progress) return LanguageConfig.revive_endless_best;
                // With best 500 and progress 430.4 the gap is 69.6, shown as a coloured 70. The
                // branch below tests the unrounded gap, so 99.6 reads 100 but still takes the
                // "less" text.
                int d = (int)MathF.Round(best - progress, MidpointRounding.AwayFromZero);
                string number = d.ToString(CultureInfo.InvariantCulture);
                if (best - progress < 100f)
                    return Format(LanguageConfig.revive_endless_less_100KM, "<color=#ff9830>" + number + "</color>");
                return Format(LanguageConfig.revive_endless_more_100KM, number);
            default: return null;
        }
    }

    private static string Format(string? pattern, string value) =>
        string.IsNullOrEmpty(pattern) ? value : pattern.Replace("{0}", value, StringComparison.Ordinal);

    /// <summary>One tick of the refusal count with the seconds left.</summary>
    public void OnTick(double left)
    {
        if (_view == null || !_isInit) return;
        // The fraction is cut off, so 2.7 s left shows 2, and a value below zero shows 0.
        if (_view.txtTime != null) _view.txtTime.Content = ((int)Math.Max(left, 0)).ToString(CultureInfo.InvariantCulture);
        if (left <= 0)
        {
            _view.txtTime?.GameObject.SetActive(false);
            _view.objTime?.SetActive(false);
            _view.txtNo?.GameObject.SetActive(true);
            _view.btnExit?.GameObject.SetActive(true);
            _view.cdContinue?.Stop();
            // The lock doubles as a once-only mark: the first tick at zero unlocks the button and
            // starts the fade, and a further one finds it unlocked and does not start a second.
            if (_view.btnExit is { Interactable: false } exit)
            {
                exit.Interactable = true;
                var group = _view.exitGroup;
                if (group != null) Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, ExitFadeTime).SetTarget(group).SetIgnoreTimeScale();
            }
        }
    }

    private void RefreshVideo()
    {
        if (_view == null) return;
        _view.btnContinue?.GameObject.SetActive(true);
        // With CONTINUE_TIMES at 10 the share button appears from a count of 10; the count then
        // returns to 1, so the next refresh hides it unless the count has been raised again.
        bool share = continueCount > CONTINUE_TIMES - 1;
        if (share) continueCount = 1;
        _view.btnShare?.GameObject.SetActive(share);
        if (!_isInit) return;
        bool loaded = VideoLoaded();
        if (_view.btnContinue != null) _view.btnContinue.Interactable = loaded;
        Set(_view.txtBtnContuine, loaded ? LanguageConfig.revive_vedio : LanguageConfig.common_loading);
        var dots = _view.txtBtnContuineAnim;
        if (dots == null) return;
        dots.Content = "";
        dots.Enabled = !loaded;
        // Several ad notices can arrive while loading, so a new animation is started only if none
        // is active.
        if (loaded) KillDots();
        else if (_dots is not { IsActive: true }) _dots = dots.DoText("...", 1f).SetLoops(-1, LoopType.Restart).SetIgnoreTimeScale();
    }

    private void ClickVideo()
    {
        // Asked again at the press, since the button shows only what was true at the last refresh.
        if (!_isInit || !VideoLoaded()) return;
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO2, Placement, OnVideoClosed);
    }

    /// <summary>The revive video closed: a reward revives, anything else refuses; ignored once the offer has closed.</summary>
    public void OnVideoClosed(bool rewarded)
    {
        if (!_isInit) return;
        if (!rewarded)
        {
            Refuse();
            return;
        }
        // The pickup is triggered before GAME_CONTINUE is sent, so the plane already has its
        // shield or rush when the battle is told to go on.
        Revive(withWave: true);
        SendNotification("GAME_CONTINUE");
        var analytics = AnalyzeManager.Instance;
        analytics.ShowVedio(Placement);
        switch (GameGlobalData.gameType)
        {
            case LevelType.Gold:
                // Raised before it is reported, so the first revive is sent as 1.
                GameGlobalData.goldLevelReviveCount += 1;
                analytics.GoldBattleRevive(GameGlobalData.goldLevelReviveCount);
                break;
            case LevelType.Endless:
                analytics.SpaceRevive();
                break;
            default:
                analytics.NormalBattleRevive(GameGlobalData.actualVenomLevelID);
                break;
        }
        Close();
        DailyTaskHandle.Instance.AddProgress(DailyTaskType.Revive_3, 1);
    }

    /// <summary>Whether a revive now gives a shield (boss fights and the virus mode) rather than a super rush.</summary>
    public static bool ReviveWithShield(bool withWave) =>
        GameGlobalData.isBossAttack || (withWave && GameGlobalData.gameType == LevelType.Virus);

    private void Revive(bool withWave)
    {
        var items = GameManager.itemMgr;
        if (ReviveWithShield(withWave))
        {
            var shield = items?.Spawn<ShieldItem>();
            // The id is set before the pickup is triggered, and the effect lasts for the table
            // time of that id. If no pickup can be made, only a warning is logged and the battle
            // still continues.
            if (shield != null) { shield.id = ShieldItemId; shield.SetTriggerPlayer(ItemTime(ShieldItemId)); }
            else Log.Warning("Revive: no shield pickup could be made");
            var plane = PlayerManager.Instance.GetLeader();
            if (withWave && plane != null) _impactWaveEffect?.Spawn(plane.LocalPosition);
        }
        else
        {
            var rush = items?.Spawn<SuperItem>();
            if (rush != null) { rush.id = SuperItemId; rush.SetTriggerPlayer(ItemTime(SuperItemId)); }
            else Log.Warning("Revive: no super rush pickup could be made");
        }
    }

    private static float ItemTime(int id) => (float)GameDataHelper.Instance.GetItemStruct(id).Time;

    private void Close()
    {
        GameGlobalData.isCanPause = true;
        _view?.cdContinue?.Stop();
        KillDots();
        UIViewManager.Instance.HideView<ContinueView>();
        // From here on the video, share and countdown callbacks are ignored.
        _isInit = false;
    }

    /// <summary>No revive: on to the failed result.</summary>
    public void Refuse()
    {
        // The exit button, an unrewarded video and a failed share all end here; the check lets
        // only the first of them send the result.
        if (!_isInit) return;
        _view?.cdContinue?.Stop();
        UIViewManager.Instance.HideView<ContinueView>();
        KillDots();
        // Lowered before the notification, so nothing that GAME_RESULT sets off can refuse or
        // revive a second time. Unlike Close, this leaves isCanPause as Open set it.
        _isInit = false;
        SendNotification("GAME_RESULT", false);
    }

    private void ClickShare()
    {
        if (!_isInit) return;
        SdkUtils.Instance.ShareFaceBook(GameGlobalData.GARDE_URL, ShareType.Continue);
    }

    private void OnShared()
    {
        if (!_isInit) return;
        // A share revives without the impact wave and without the analytics and daily task steps
        // of the video path.
        Revive(withWave: false);
        SendNotification("GAME_CONTINUE");
        Close();
    }

    private void KillDots()
    {
        // The dots loop forever in real time, so they have to be killed by hand when the video is
        // ready or the offer ends.
        _dots?.Kill();
        _dots = null;
    }

    private static void Set(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
