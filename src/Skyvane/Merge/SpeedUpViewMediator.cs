/*
 * Drives the speed-up popup from opening to closing. OnRegister wires the buttons and fixed texts
 * once, and the INIT notification then fills in the figures and lets clicks through. Both ways of
 * paying end in Buy, which sends TIMER_SPEED_UP for TimerCommand to raise the shared stock in
 * GameGlobalData. The popup's own countdown component only redraws the time and bar; the stock
 * itself is counted down by TimerCommand's timer.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;

namespace Skyvane.Merge;

/// <summary>
/// The speed-up popup: each purchase adds 150 s of double earnings, for 10 diamonds or a rewarded video, up to
/// 1440 s in stock. Closing it after a purchase plays the full-screen speed-up animation once.
/// </summary>
public sealed class SpeedUpViewMediator : Mediator
{
    public const string INIT = "SPEEDUP_VIEW_INIT";
    public const string VideoPlacement = "speedup";

    public const float diamondCost = 10f;
    public const float progressWide = 730f;
    public const float progressHeight = 48f;
    public const int maxSpeedUpTime = 1440;

    /// <summary>Seconds added and the earning rate of one purchase.</summary>
    public static readonly int[] add = { 150, 2 };

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly SpeedUpViewComponent? _view;

    /// <summary>
    /// True from INIT until ClickClose; outside that span purchase clicks and ad notices are
    /// ignored.
    /// </summary>
    public bool isInit;

    /// <summary>A purchase was made during this showing.</summary>
    public bool isSpeedUp;

    public SpeedUpViewMediator(SpeedUpViewComponent? view)
        : base(nameof(SpeedUpViewMediator), view)
    {
        _view = view;
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void OnRegister()
    {
        var v = _view;
        if (v == null) return;
        v.btnClose?.AddListenerWithSound(ClickClose, ResourcePath.BUTTON);
        v.btnAds?.button.AddListenerWithSound(ClickAds, ResourcePath.BUTTON);
        v.btnDiamond?.button.AddListenerWithSound(ClickDimaond, ResourcePath.BUTTON);
        v.cdProgress?.AddListener(CountDownProgress);
        SetText(v.txtTitle, LanguageConfig.speedup_title);
        SetText(v.txtContent1, LanguageConfig.speedup_Content1);
        SetText(v.txtContent2, LanguageConfig.speedup_Content2 + "<color=#000000>150</color>" + LanguageConfig.speedup_Content3);
    }

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == INIT) InitView();
        else if (isInit) RefreshAd();
    }

    /// <summary>Width of the bar's fill for a stock of t seconds.</summary>
    public static float BarWidth(double t) => (float)Math.Clamp(progressWide * t / maxSpeedUpTime, 0, progressWide);

    private void InitView()
    {
        UIViewManager.Instance.SetSpriteMarkActive(true);
        isInit = true;
        RestartCountdown();
        ShowTime(GameGlobalData.speedupTime);
        SetDiamond();
        RefreshAd();
    }

    private void RestartCountdown()
    {
        var cd = _view?.cdProgress;
        if (cd == null) return;
        // The countdown starts from the shared stock, so reopening the popup or buying again
        // brings the display back in line with it.
        if (GameGlobalData.speedupTime > 0) cd.Play(GameGlobalData.speedupTime);
        else cd.Stop();
    }

    private void ShowTime(double t)
    {
        var v = _view;
        if (v?.rectTranProgress != null) v.rectTranProgress.SizeDelta = new Vector2(BarWidth(t), progressHeight);
        SetText(v?.txtTime, GameUtils.ParseSecondToMMSS((int)Math.Max(0, t)));
    }

    private void SetDiamond() =>
        _view?.btnDiamond?.SetPrice(GameUtils.FormatText("{0}", diamondCost), diamondCost <= GameGlobalData.diamond);

    private void RefreshAd() => PopupVideo.Refresh(_view?.btnAds, VideoPlacement, LanguageConfig.common_vedioFree);

    public void CountDownProgress(double t) => ShowTime(t);

    public void ClickAds()
    {
        if (!isInit) return;
        // The limit is tested before the video starts, so a player with a full stock is not made
        // to watch one for nothing.
        if (GameGlobalData.speedupTime >= maxSpeedUpTime)
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.speedup_full);
            return;
        }
        var ads = Mossgrove.AdManager.Instance;
        if (!ads.IsLoad(GameGlobalData.AD_VEDIO, VideoPlacement))
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        ads.ShowVideo(GameGlobalData.AD_VEDIO, VideoPlacement, rewarded =>
        {
            // A video that ends without a reward adds no time and is not reported to analytics.
            if (!rewarded) return;
            AnalyzeManager.Instance.SpeedUpADS();
            AnalyzeManager.Instance.ShowVedio(VideoPlacement);
            Buy();
        });
    }

    public void ClickDimaond()
    {
        if (!isInit) return;
        if (GameGlobalData.speedupTime >= maxSpeedUpTime)
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.speedup_full);
            return;
        }
        if (GameGlobalData.diamond < diamondCost)
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_notEnoughDiamond);
            return;
        }
        AnalyzeManager.Instance.SpeedUpDiamond();
        SendNotification("DIAMOND_UPDATE", -diamondCost);
        Buy();
        // The price button is refreshed after the cost is taken, since the remaining diamonds may
        // no longer cover another purchase.
        SetDiamond();
    }

    // The stock never goes below 0, so a purchase always adds to what is left.
    private void Buy()
    {
        if (GameGlobalData.speedupTime < 0) GameGlobalData.speedupTime = 0;
        isSpeedUp = true;
        SendNotification("TIMER_SPEED_UP", add);
        // Read after the notification so that it shows the raised stock. TimerCommand takes the
        // first second at once, so a purchase on an empty stock leaves 149, not 150.
        ShowTime(GameGlobalData.speedupTime);
        RestartCountdown();
    }

    public void ClickClose()
    {
        UIViewManager.Instance.HideView<SpeedUpView>();
        // The flag is cleared once used, so a later showing without a purchase closes with no
        // animation.
        if (isSpeedUp)
        {
            UIViewManager.Instance.ShowView<SkeletalAnimView>("DG_VIEW_SPEED_UP", null);
            isSpeedUp = false;
        }
        _view?.cdProgress?.Stop();
        isInit = false;
        UIViewManager.Instance.SetSpriteMarkActive(false);
    }

    private static void SetText(Text? text, string? content)
    {
        // Null content leaves the text as the layout set it.
        if (text != null && content != null) text.Content = content;
    }
}
