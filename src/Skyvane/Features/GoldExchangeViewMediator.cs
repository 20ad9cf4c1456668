/*
 * Sells the four gold offers defined in GoldExchangeOffers. INIT shows each offer's gold, the
 * diamond prices and the state of the video offer; ad-loaded notices refresh only the last of
 * these. A click leads to ClickVideo or ClickDiamond, and both end in Grant, which sends the gold
 * as a notification. Diamonds are likewise charged by notification, so this class does not change
 * the balance itself.
 */
using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.UI;
using Mossgrove;
using Skyvane.Platform.Analytics;

namespace Skyvane.Features;

/// <summary>The gold exchange: gold worth a share of an hour of offline income, for a video or for diamonds.</summary>
public sealed class GoldExchangeViewMediator : Mediator
{
    public const string INIT = "Gold_Exchange_VIEW_INIT";
    public const string AD_LOADED = "AD_VIDEO_ONLOAD_NOTICE";
    public static readonly Color Unaffordable = new(1f, 1f / 3f, 1f / 3f);

    private static readonly string[] Interests = { INIT, AD_LOADED };

    private readonly GoldExchangeViewComponent? _view;
    /// <summary>
    /// Set by the first INIT and cleared on closing; in between, a further INIT does not recompute
    /// the figures.
    /// </summary>
    private bool _isInit;

    public GoldExchangeViewMediator(GoldExchangeViewComponent? viewComponent)
        : base(nameof(GoldExchangeViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        _view.close?.AddListenerWithSound(Close, ResourcePath.BUTTON);
        _view.btnBuy[0]?.button.AddListenerWithSound(ClickVideo, ResourcePath.BUTTON);
        // The number given to each handler is the offer's index in the GoldExchangeOffers arrays,
        // so buttons and arrays must keep the same order.
        _view.btnBuy[1]?.button.AddListenerWithSound(() => ClickDiamond(1), ResourcePath.BUTTON);
        _view.btnBuy[2]?.button.AddListenerWithSound(() => ClickDiamond(2), ResourcePath.BUTTON);
        _view.btnBuy[3]?.button.AddListenerWithSound(() => ClickDiamond(3), ResourcePath.BUTTON);
        SetText(_view.txtTitle, LanguageConfig.goldEx_title);
        // The minutes are written out to match the shares of an hour: 0.25, 0.25 and 0.5 give 15,
        // 15 and 30. The last offer passes its share itself, 1.0. A change to eraingArr needs
        // these numbers changed too.
        SetText(_view.txtDetail[0], GameUtils.FormatText(LanguageConfig.goldEx_detail3, 15));
        SetText(_view.txtDetail[1], GameUtils.FormatText(LanguageConfig.goldEx_detail3, 15));
        SetText(_view.txtDetail[2], GameUtils.FormatText(LanguageConfig.goldEx_detail3, 30));
        SetText(_view.txtDetail[3], GameUtils.FormatText(LanguageConfig.goldEx_detail1, GoldExchangeOffers.eraingArr[3]));
        SetText(_view.txtCost[0], LanguageConfig.common_vedioFree);
        SetText(_view.txtIntroduce, LanguageConfig.goldEx_introduce);
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == INIT)
        {
            UIViewManager.Instance.SetSpriteMarkActive(true);
            if (_isInit) return;
            _isInit = true;
            SetPrices();
            // Read once so that all four offers are quoted from the same figure: an hour worth
            // 8000 shows 2000, 2000, 4000 and 8000.
            double hour = GoldExchangeOffers.HourGold();
            for (int i = 0; i < GoldExchangeOffers.Count; i++)
                SetText(_view?.txtEaring[i], Skyvane.Merge.MergeUtils.FloatToUnit(GoldExchangeOffers.Shown(i, hour)));
            SetVideoState();
        }
        else if (notification.Name == AD_LOADED && _isInit)
        {
            SetVideoState();
        }
    }

    private static bool VideoLoaded() => AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, GoldExchangeOffers.VideoPlacement);

    private void SetVideoState()
    {
        var video = _view?.btn_buy1;
        if (video == null) return;
        bool loaded = VideoLoaded();
        video.SetLoaded(loaded);
        // Offer 0 has no price, so its cost text tells whether the video is ready.
        SetText(_view!.txtCost[0], loaded ? LanguageConfig.common_vedioFree : LanguageConfig.common_loading);
    }

    // Prices in white when the diamonds cover them, else red.
    private void SetPrices()
    {
        if (_view == null) return;
        // Starts at 1 because the cost text of offer 0 belongs to SetVideoState.
        for (int i = 1; i < GoldExchangeOffers.Count; i++)
        {
            var text = _view.txtCost[i];
            if (text == null) continue;
            int price = GoldExchangeOffers.costArr[i];
            text.Content = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.Color = GameGlobalData.diamond >= price ? Color.White : Unaffordable;
        }
    }

    private void ClickVideo()
    {
        // The ad may have changed since the button was last refreshed, so it is asked again before
        // showing.
        if (!VideoLoaded())
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO, GoldExchangeOffers.VideoPlacement, rewarded =>
        {
            // A video that ends without its reward is neither reported nor paid.
            if (!rewarded) return;
            AnalyzeManager.Instance.GoldExchangeVedio();
            AnalyzeManager.Instance.ShowVedio(GoldExchangeOffers.VideoPlacement);
            Grant(0);
        });
    }

    private void ClickDiamond(int offer)
    {
        int price = GoldExchangeOffers.costArr[offer];
        // The exact price is enough: 20 diamonds buy offer 1, 19 bring the tip. Nothing has been
        // reported or charged by this point.
        if (GameGlobalData.diamond < price)
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_notEnoughDiamond);
            return;
        }
        switch (offer)
        {
            case 1: AnalyzeManager.Instance.GoldExchangeDiamond1(); break;
            case 2: AnalyzeManager.Instance.GoldExchangeDiamond2(); break;
            // Reached by offer 3, as the buttons pass only 1 to 3.
            default: AnalyzeManager.Instance.GoldExchangeDiamond3(); break;
        }
        // The charge is a negative change sent as a float, so offer 2 sends -36.
        SendNotification("DIAMOND_UPDATE", (float)-price);
        Grant(offer);
        // The smaller balance may put other offers out of reach, so the colours are worked out
        // again.
        SetPrices();
    }

    /// <summary>
    /// The hour's gold is read afresh, so the payment follows the earning at this moment and not
    /// the figure shown at opening. At 8000 an hour, offer 2 grants 8000 * 0.25 * 2 = 4000.
    /// </summary>
    private void Grant(int offer) => SendNotification("COIN_ADD_ANIM", GoldExchangeOffers.Granted(offer, GoldExchangeOffers.HourGold()));

    private void Close()
    {
        UIViewManager.Instance.HideView<GoldExchangeView>();
        // Lets the next INIT work out prices and gold from the values of that time.
        _isInit = false;
        UIViewManager.Instance.SetSpriteMarkActive(false);
    }

    private static void SetText(Text? text, string? content)
    {
        // Only null leaves the layout's text; an empty string is written and blanks it.
        if (text != null && content != null) text.Content = content;
    }
}
