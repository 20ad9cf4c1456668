/*
 * Builds the supply crate popup under a given root and hands its texts and buttons to the
 * SupplyCrateViewComponent it adds there. Everything is made in one pass: the heading, the crate
 * in its well and the introduction hang from the top of the body, and the two buttons stand on its
 * bottom. The texts and the price are starting values that the view can replace.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Board;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Features;

namespace Skyvane.Art.Layouts;

/// <summary>The supply crate popup: the crate's picture, what it holds, and the two ways to open it (a video or diamonds).</summary>
public static class SupplyCrateLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 980f);

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Supply crate", PanelSize);
        var view = root.AddComponent<SupplyCrateViewComponent>();
        view.txtTitle = popup.Title;
        view.btnClose = popup.Close;

        var body = popup.Body;
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        view.txtDetial = LayoutKit.Label(body, "txt_detial", "Open the crate for planes", UiMetrics.HeadingText,
            new Vector2(width, 80f), new Vector2(0f, -20f), Palette.Text, TextAnchor.MiddleCenter, LayoutKit.Top);
        // Runs from 120 to 480 below the body's top, between the heading that ends at 100 and the
        // introduction that starts at 500. A taller well would run into the introduction.
        var well = LayoutKit.Panel(body, "img_crate_bg", new Vector2(420f, 360f), new Vector2(0f, -120f), LayoutKit.Top, inner: true);
        LayoutKit.Icon(well.Transform, "img_crate", RewardSprites.Crate, 300f);
        view.txtIntroduce = LayoutKit.Label(body, "txt_introduce", "Watch a video to open the supply crate", UiMetrics.BodyText,
            new Vector2(width, 110f), new Vector2(0f, -500f), Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Top);
        view.txtIntroduce.Wrap = true;

        // Both buttons and the gap between them fill the width. With a width of 860 and a gap of
        // 20 each is 420 wide, centred at -220 and 220.
        float buttonWidth = (width - UiMetrics.Gap) * 0.5f;
        var size = new Vector2(buttonWidth, UiMetrics.ButtonHeight);
        var ads = LayoutKit.VideoButton(body, "btn_ads", "Free", new Vector2(-(buttonWidth + UiMetrics.Gap) * 0.5f, 20f), LayoutKit.Bottom, size);
        view.btnAds = ads;
        view.txtAds = ads.txtLabel;
        view.txtAdsAni = ads.txtLoading;
        view.AdIcon = ads.imgIcon;
        view.btnDiamond = LayoutKit.PriceButton(body, "btn_diamond", KitCurrency.Diamond, "20",
            new Vector2((buttonWidth + UiMetrics.Gap) * 0.5f, 20f), LayoutKit.Bottom, size);
    }
}
