/*
 * Builds the auto-merge popup's nodes under the given root and hands the controls to a
 * ui_autoMergeViewComponent on that same root. Build makes the frame first, because the badge, the
 * labels and the buttons are all parented to the frame's body. It creates the free button and the
 * video and diamond pair side by side in the tree without hiding either, so the choice between
 * them is left to whoever drives the view.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>The auto-merge popup: a lightning badge, the period offered, and the free button or the video and diamond buttons.</summary>
public static class AutoMergeLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 900f);

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Auto merge", PanelSize);
        var view = root.AddComponent<ui_autoMergeViewComponent>();
        view.txt_title_Tex = popup.Title;
        view.btn_close_But = popup.Close;
        var body = popup.Body;

        var badge = LayoutKit.Icon(body, "img_badge", UiSprites.Disc, 220f, new Vector2(0f, -10f), LayoutKit.Top);
        badge.Color = Palette.ButtonPurple;
        LayoutKit.Icon(badge.Transform, "img_icon", KitIcon.Lightning, 150f);
        // Both labels start empty and have fixed boxes, so the text set later must fit them: with
        // wrapping on, a long line breaks inside the width of 800 instead of running on.
        view.txt_content_Tex = LayoutKit.ShadowLabel(body, "txt_content_Tex", "", UiMetrics.HeadingText, new Vector2(800f, 140f), new Vector2(0f, -240f),
            Palette.GoldLight, anchor: LayoutKit.Top);
        // The offer's line may take two lines (it is longer in some languages).
        view.txt_content_Tex.Wrap = true;
        view.txtIntroduce = LayoutKit.Label(body, "txtIntroduce", "", UiMetrics.BodyText, new Vector2(800f, 150f), new Vector2(0f, -390f),
            Palette.Text, anchor: LayoutKit.Top);
        view.txtIntroduce.Wrap = true;

        // Centred on the same row as the video and diamond buttons, so the two sets cover each
        // other if both are shown.
        var free = LayoutKit.PrimaryButton(body, "btn_ads_free", "Free", new Vector2(0f, 10f), LayoutKit.Bottom);
        view.btn_ads_free = free;
        view.txt_content_ad_free = free.txtLabel;

        var ads = LayoutKit.VideoButton(body, "btn_ads_But", "Free", new Vector2(-200f, 10f), LayoutKit.Bottom, new Vector2(400f, UiMetrics.ButtonHeight));
        view.btn_ads_But = ads;
        view.txt_content_ad_Tex = ads.txtLabel;
        view.txt_content_ad2_Tex = ads.txtLoading;
        view.anim_AdbtnAnim = ads.GameObject;

        // The pair shares one row: the video button spans x -400 to 0 and this one 20 to 400,
        // which leaves a gap of 20. Changing a width means moving its centre as well.
        var diamond = LayoutKit.PriceButton(body, "btn_diamond_But", KitCurrency.Diamond, "20", new Vector2(210f, 10f), LayoutKit.Bottom,
            new Vector2(380f, UiMetrics.ButtonHeight));
        view.btn_diamond_But = diamond;
        view.txt_content_dia_Tex = diamond.txtLabel;
    }
}
