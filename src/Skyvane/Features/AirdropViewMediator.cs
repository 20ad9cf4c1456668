/*
 * Runs one airdrop offer from opening to payment or refusal. INIT draws the reward and shows its
 * text and picture; the free or the video button then leads to Claim, which pays through
 * AirdropManager and closes through the same method as the close button. The isInit flag marks the
 * offer as live: clicks, ad notices and video results are ignored without it. The free flag in
 * GameGlobalData chooses between the two buttons, and an ad-loaded notice refreshes the video one.
 */
using Microsoft.Xna.Framework;
using Mossgrove;
using Skyvane.Art;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Platform.Analytics;

namespace Skyvane.Features;

/// <summary>
/// The airdrop reward popup: the drawn reward, claimed free the first time and by video after; it pays once per
/// draw, and closing without a claim gives the reward up. Either way the next crate is scheduled.
/// </summary>
public sealed class AirdropViewMediator : Mediator
{
    public const string INIT = "AirDrop_VIEW_INIT";
    public const string VideoPlacement = DataAnalysisConfig.VEDIO_TYPE_AIRDROP;

    private static readonly Color EarningColor = new(0xf1, 0x93, 0x00);
    private static readonly Color DiamondColor = new(0xb8, 0x00, 0xb1);

    private static readonly string[] Interests = { INIT, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly AirdropViewComponent? _view;
    /// <summary>
    /// The crate's endless pulse. It has no end of its own, so hiding the pictures and removing the
    /// mediator both kill it.
    /// </summary>
    private Tween? _bounce;

    /// <summary>
    /// True from the first INIT until the popup closes, so one opening shows one draw and pays at
    /// most once.
    /// </summary>
    public bool isInit;

    public AirdropViewMediator(AirdropViewComponent? viewComponent)
        : base(nameof(AirdropViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        _view.close?.OnClick.AddListener(OnCloseBtnClick);
        _view.btnGetRewardADS?.button.OnClick.AddListener(ClickGetRewardADS);
        _view.btn_getRewardFree?.button.OnClick.AddListener(ClickFreeBtn);
        SetText(_view.txtTitle, LanguageConfig.airdrop_title);
        SetText(_view.txt_titleTips, LanguageConfig.airdrop_title_sec);
    }

    public override void OnRemove() => _bounce?.Kill();

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                Init();
                break;
            case "AD_VIDEO_ONLOAD_NOTICE":
                // Ad notices also arrive while no offer is open; those are skipped, and Init reads
                // the ad state itself.
                if (isInit) RefreshAds();
                break;
        }
    }

    private void Init()
    {
        // These two calls come before the isInit check, so a repeated INIT still restores the mask
        // and the shown flag but leaves the current draw alone.
        UIViewManager.Instance.SetSpriteMarkActive(true);
        var manager = AirdropManager.Instance;
        manager.SetIsShow(true);
        if (isInit) return;
        isInit = true;
        int kind = manager.randomIndex();
        float diamonds = manager.GetRewardCount();
        RefreshAds();
        if (_view == null) return;
        // Hidden first because only a known kind shows it again, through Reward.
        _view.txtReward?.GameObject.SetActive(false);
        switch (kind)
        {
            case AirdropManager.KindBuff:
                Reward(LanguageConfig.airdrop_earning, EarningColor);
                ShowPicture(_view.imgReward1?.GameObject);
                break;
            case AirdropManager.KindPlanes:
                Reward(LanguageConfig.airdrop_plane, EarningColor);
                ShowPicture(_view.dgBox);
                if (_view.dgBox != null)
                {
                    _bounce?.Kill();
                    // The pulse must start from full size, or a tween stopped halfway would leave
                    // its odd scale as the new base. It grows to 1.08 in half a second and returns
                    // in the next, without end.
                    _view.dgBox.Transform.LocalScale = Vector3.One;
                    _bounce = _view.dgBox.Transform.DoScale(1.08f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                }
                break;
            case AirdropManager.KindDiamonds:
                // The cast drops the fraction, so 12.9 is shown as 12.
                Reward(((int)diamonds).ToString(System.Globalization.CultureInfo.InvariantCulture), DiamondColor);
                ShowPicture(_view.imgReward4?.GameObject);
                break;
        }
        AnalyzeManager.Instance.AirdropClick();
    }

    private void Reward(string? text, Color color)
    {
        if (_view?.txtReward == null) return;
        _view.txtReward.GameObject.SetActive(true);
        _view.txtReward.Content = text ?? "";
        _view.txtReward.Color = color;
    }

    private void ShowPicture(GameObject? picture)
    {
        // Clears every picture before showing one. This also kills the bounce, so a caller that
        // wants the bounce has to start it after this call.
        HidePictures();
        picture?.SetActive(true);
    }

    private void HidePictures()
    {
        if (_view == null) return;
        _view.imgReward1?.GameObject.SetActive(false);
        _view.imgReward2?.GameObject.SetActive(false);
        _view.imgReward3?.GameObject.SetActive(false);
        _view.imgReward4?.GameObject.SetActive(false);
        _view.dgBox?.SetActive(false);
        _bounce?.Kill();
        _bounce = null;
    }

    private static bool VideoLoaded() => AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO2, VideoPlacement);

    private void RefreshAds()
    {
        if (_view == null) return;
        // A free claim takes the place of the video: exactly one of the two buttons is visible,
        // and the ad state is not even asked for while the claim is free.
        bool free = GameGlobalData.IsAirPlaneFree;
        _view.btn_getRewardFree?.GameObject.SetActive(free);
        _view.btnGetRewardADS?.GameObject.SetActive(!free);
        if (free)
        {
            SetText(_view.txt_getRewardFree, LanguageConfig.common_getRewardFree);
            return;
        }
        bool loaded = VideoLoaded();
        SetText(_view.txtADReward, loaded ? LanguageConfig.common_getRewardFree : LanguageConfig.common_loading);
        if (_view.btnGetRewardADS != null)
        {
            // The button's caption is taken from the text just set, so both agree before the icon
            // and label are laid out for the new width.
            _view.btnGetRewardADS.caption = _view.txtADReward?.Content ?? "";
            _view.btnGetRewardADS.SetLoaded(loaded);
            _view.btnGetRewardADS.LayoutIconAndLabel();
        }
    }

    public void ClickGetRewardADS()
    {
        if (!isInit) return;
        // Asked again at the click, because the button shows the state of the last refresh and the
        // ad may have changed since.
        if (!VideoLoaded())
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO2, VideoPlacement, rewarded =>
        {
            // Only the draw still on the screen is paid; a video ending after the popup closed gives nothing.
            if (rewarded && isInit) Claim();
        });
    }

    public void ClickFreeBtn()
    {
        // The free flag is tested here as well as in the button's visibility, so a call from
        // elsewhere cannot claim for free once the flag is spent.
        if (!isInit || !GameGlobalData.IsAirPlaneFree) return;
        Claim();
    }

    /// <summary>
    /// The order matters: the index is reported and the reward paid before closing, because closing
    /// sets the manager's tempAirDrop to 0. Closing also clears isInit, which turns away a second
    /// click or a late video.
    /// </summary>
    private void Claim()
    {
        var manager = AirdropManager.Instance;
        AnalyzeManager.Instance.AirdropReward(manager.GetAirDropIndex());
        AnalyzeManager.Instance.ShowVedio(VideoPlacement);
        manager.GetReward();
        OnCloseBtnClick();
        // Spent by a claim of either sort, not by closing, so a player who closes the first popup
        // unclaimed still gets a free claim next time.
        GameGlobalData.IsAirPlaneFree = false;
        RefreshAds();
    }

    /// <summary>
    /// Serves both the close button and Claim. Clearing isInit lets the next INIT draw again and
    /// makes a video still playing pay nothing; the last call schedules the next crate in both
    /// cases.
    /// </summary>
    public void OnCloseBtnClick()
    {
        HidePictures();
        UIViewManager.Instance.HideView<AirdropView>();
        isInit = false;
        // A reward not claimed is given up.
        AirdropManager.Instance.tempAirDrop = 0;
        UIViewManager.Instance.SetSpriteMarkActive(false);
        AirdropManager.Instance.SetIsShow(false);
        AirdropManager.Instance.RegisterAirdrop(true);
    }

    private static void SetText(Text? text, string? content)
    {
        // A missing or empty translation leaves the layout's own text in place.
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
