using System.Globalization;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Tweening;
using Skyvane.Features;

namespace Skyvane.Merge;

/// <summary>
/// The banner's logic: gold (in unit text, pulsing when it changes), gold per second and whole diamonds. The
/// figures leave out what is still flying to the banner, so they step up as the icons land.
/// </summary>
public sealed class TopBannerMediate : Mediator
{
    private static readonly string[] Interests = { "TOP_BANNER_VIEW_INIT", "TOP_BANNER_UPDATE_SECOND_GOLD", "SET_GOLD", "SET_DIAMOND" };

    /// <summary>The running pulse of the gold text.</summary>
    private Tween? _tween;

    public TopBannerMediate(TopBannerViewComponent component)
        : base(nameof(TopBannerMediate), component)
    {
    }

    public TopBannerViewComponent Component => (TopBannerViewComponent)ViewComponent!;

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case "TOP_BANNER_VIEW_INIT":
                SetGold();
                SetSecondGold();
                SetDiamond();
                break;
            case "TOP_BANNER_UPDATE_SECOND_GOLD":
                SetSecondGold();
                break;
            case "SET_GOLD":
                SetGold();
                SendNotification("MAIN_SET_BUY_PLANE_STATUS");
                SendNotification("SHOP_VIEW_BUY_PLANE_STATUS");
                SendNotification("WEAPON_VIEW_REFRESH");
                break;
            case "SET_DIAMOND":
                SetDiamond();
                SendNotification("WEAPON_VIEW_REFRESH");
                break;
        }
    }

    private void SetGold()
    {
        var text = Component.txtGold;
        if (text == null) return;
        if (_tween is not { IsActive: true, IsPlaying: true })
            _tween = text.Transform.DoScale(1.2f, 0.1f).SetLoops(2, LoopType.Yoyo);
        text.Content = GameUtils.DoubleToUnit3(FlyingCurrency.ShownGold);
    }

    private void SetSecondGold()
    {
        if (Component.txtSecoundGold == null) return;
        double perSecond = MergeSystem.Instance.GetEarningDuration() * SpeedRate * EarningBuffManager.Instance.GetBuff();
        Component.txtSecoundGold.Content = string.Format(CultureInfo.InvariantCulture, LanguageConfig.topbanner_second ?? "{0}/s",
            GameUtils.DoubleToUnit3(perSecond));
    }

    private void SetDiamond()
    {
        if (Component.txtDiamond == null) return;
        Component.txtDiamond.Content = Math.Truncate(FlyingCurrency.ShownDiamond).ToString("0", CultureInfo.InvariantCulture);
    }

    // A rate never set (0) is no speed-up.
    private static double SpeedRate => GameGlobalData.speedUpRate > 0 ? GameGlobalData.speedUpRate : 1;
}
