/*
 * Runs the auto-merge offer from opening to payment. OnRegister wires the buttons and fixed texts,
 * INIT opens the offer through InitView, and later notices only refresh the video button. The
 * free, video and diamond clicks all end in MergeAutoManager.Start and then Close. The flag
 * isInit, set by InitView and cleared by Close, gates those clicks, the refresh and a video reward
 * that arrives late.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;

namespace Skyvane.Merge;

/// <summary>The auto-merge popup: the first period free, later ones for a rewarded video or diamonds.</summary>
public sealed class AutoMergeViewMediator : Mediator
{
    public const string INIT = "AUTOMERGE_VIEW_INIT";
    public const string VideoPlacement = "mergeauto";

    public const float diamondCost = 20f;

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly ui_autoMergeViewComponent? _view;
    private Tween? _pulse;

    public bool isInit;

    public AutoMergeViewMediator(ui_autoMergeViewComponent? view)
        : base(nameof(AutoMergeViewMediator), view)
    {
        _view = view;
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void OnRegister()
    {
        var v = _view;
        if (v == null) return;
        v.btn_close_But?.OnClick.AddListener(ClickClose);
        v.btn_ads_But?.button.AddListenerWithSound(ClickAds, ResourcePath.BUTTON);
        v.btn_diamond_But?.button.AddListenerWithSound(ClickDimaond, ResourcePath.BUTTON);
        v.btn_ads_free?.button.AddListenerWithSound(ClickFree, ResourcePath.BUTTON);
        SetText(v.txt_title_Tex, LanguageConfig.automerge_title);
        SetText(v.txt_content_ad_free, LanguageConfig.common_vedioFree);
        SetText(v.txtIntroduce, LanguageConfig.automerge_introduce);
        v.btn_ads_free?.LayoutIconAndLabel();
    }

    public override void HandleNotification(INotification notification)
    {
        // INIT is handled whatever the state; the ad notice counts only while the popup is open
        // and its video button is showing, which it is not on the first, free offer.
        if (notification.Name == INIT) InitView();
        else if (isInit && !MergeAutoManager.Instance.IsFirstShow) RefreshAd();
    }

    /// <summary>The period offered, in whole minutes.</summary>
    public static int OfferedMinutes()
    {
        var auto = MergeAutoManager.Instance;
        // Durations are divided as whole numbers, so a part minute is dropped: 150 gives 2. The
        // first duration applies while GetMergeTimes is zero or less.
        return (auto.GetMergeTimes() <= 0 ? auto.GetDurationFirst() : auto.GetDuration()) / 60;
    }

    private void InitView()
    {
        var v = _view;
        UIViewManager.Instance.SetSpriteMarkActive(true);
        // Set before the null check, so the popup counts as open even without its component.
        isInit = true;
        if (v == null) return;
        // The flag is true at exactly the price, matching ClickDimaond, which refuses only when
        // the cost exceeds the balance: 20 diamonds are enough, 19 are not.
        v.btn_diamond_But?.SetPrice(GameUtils.FormatText("{0}", diamondCost), diamondCost <= GameGlobalData.diamond);
        bool first = MergeAutoManager.Instance.IsFirstShow;
        v.btn_ads_free?.GameObject.SetActive(first);
        v.btn_ads_But?.GameObject.SetActive(!first);
        v.btn_diamond_But?.GameObject.SetActive(!first);
        if (!first) RefreshAd();
        SetText(v.txt_content_Tex, GameUtils.FormatText(LanguageConfig.automerge_content, OfferedMinutes()));
    }

    private void RefreshAd()
    {
        bool loaded = PopupVideo.Refresh(_view?.btn_ads_But, VideoPlacement, LanguageConfig.common_vedioFree);
        var target = _view?.anim_AdbtnAnim;
        if (target == null) return;
        if (!loaded)
        {
            // Killing the tween can leave the button part way through a pulse, so its scale is put
            // back to one afterwards.
            _pulse?.Kill();
            _pulse = null;
            target.Transform.LocalScale = Vector3.One;
        }
        else if (_pulse is not { IsActive: true })
        {
            // Loops without end, half a second each way, until Close or a refresh with no video
            // kills it. The active check above keeps repeated notices from stacking tweens.
            _pulse = target.Transform.DoScale(1.06f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public void ClickFree()
    {
        if (!isInit) return;
        AnalyzeManager.Instance.AutoMergeFree();
        MergeAutoManager.Instance.Start();
        Close();
    }

    public void ClickAds()
    {
        if (!isInit) return;
        var ads = Mossgrove.AdManager.Instance;
        if (!ads.IsLoad(GameGlobalData.AD_VEDIO, VideoPlacement))
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        ads.ShowVideo(GameGlobalData.AD_VEDIO, VideoPlacement, rewarded =>
        {
            // An unrewarded video leaves the popup open; a reward after it closed starts nothing.
            if (!rewarded || !isInit) return;
            AnalyzeManager.Instance.AutoMergeVideo();
            AnalyzeManager.Instance.ShowVedio(VideoPlacement);
            MergeAutoManager.Instance.Start();
            Close();
        });
    }

    public void ClickDimaond()
    {
        if (!isInit) return;
        if (diamondCost > GameGlobalData.diamond)
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_notEnoughDiamond);
            return;
        }
        AnalyzeManager.Instance.AutoMergeDiamond();
        // CoinCommand adds this body to the balance, so the cost goes in negative: 25 becomes 5.
        // It must stay a float, because TryBody<float> logs and skips an int, and the period would
        // then start unpaid.
        SendNotification("DIAMOND_UPDATE", -diamondCost);
        MergeAutoManager.Instance.Start();
        Close();
    }

    public void ClickClose()
    {
        AudioManager.Instance.PlaySound(ResourcePath.BUTTON);
        Close();
    }

    private void Close()
    {
        UIViewManager.Instance.HideView<AutoMergeView>();
        _pulse?.Kill();
        _pulse = null;
        // From here a second click or a late video reward does nothing until INIT arrives again.
        isInit = false;
        UIViewManager.Instance.SetSpriteMarkActive(false);
    }

    private static void SetText(Text? text, string? content)
    {
        // Missing text leaves the layout's own wording in place.
        if (text != null && content != null) text.Content = content;
    }
}
