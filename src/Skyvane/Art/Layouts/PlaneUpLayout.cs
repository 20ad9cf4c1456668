/*
 * Builds the level-up offer under a given root and stores its parts in a PlaneUpComponent. Build
 * works from top to bottom: an intro line, the current plane's panel, an arrow, the larger panel
 * for the higher plane, and the video button. Both plane pictures start without a sprite and the
 * level texts are only starting values, so the view's user has to fill them before the offer makes
 * sense.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>The level-up offer: the plane now (left) and the higher plane in its rays (right), the claim button under them.</summary>
public static class PlaneUpLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1040f);

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Level up", PanelSize);
        var view = root.AddComponent<PlaneUpComponent>();
        view.txtTitle = popup.Title;
        view.close = popup.Close;
        var body = popup.Body;

        view.txtIntroduce = LayoutKit.Label(body, "txtIntroduce", "", UiMetrics.BodyText, new Vector2(800f, 120f), new Vector2(0f, -10f),
            Palette.Text, anchor: LayoutKit.Top);
        view.txtIntroduce.Wrap = true;

        var cur = LayoutKit.Panel(body, "cur", new Vector2(300f, 340f), new Vector2(-240f, -160f), LayoutKit.Top, inner: true);
        view.imgCur = LayoutKit.Icon(cur.Transform, "imgCur", null, 230f, new Vector2(0f, 30f));
        view.txtCur = LayoutKit.ShadowLabel(cur.Transform, "txtCur", "LV.1", UiMetrics.NumberText, new Vector2(280f, 70f), new Vector2(0f, 16f),
            anchor: LayoutKit.Bottom);
        LayoutKit.ShadowLabel(body, "txt_arrow", "▶", UiMetrics.TitleText + 10f, new Vector2(120f, 120f), new Vector2(-20f, -290f), Palette.GoldLight,
            anchor: LayoutKit.Top);

        // This panel is 60 units taller than the current plane's and starts 30 higher, so both are
        // centred on the same line: 130 + 200 = 160 + 170 = 330 below the top.
        var next = LayoutKit.Panel(body, "next", new Vector2(360f, 400f), new Vector2(210f, -130f), LayoutKit.Top, inner: true);
        // At 420 the rays are wider than the 360 panel, so they spill 30 units past each side.
        view.imgBg = LayoutKit.Icon(next.Transform, "imgBg", EffectSprites.Rays, 420f, new Vector2(0f, 30f));
        view.imgBg.Color = new Color(255, 220, 110, 210);
        view.imgNext = LayoutKit.Icon(next.Transform, "imgNext", null, 290f, new Vector2(0f, 30f));
        view.txtNext = LayoutKit.ShadowLabel(next.Transform, "txtNext", "LV.5", UiMetrics.NumberText, new Vector2(340f, 70f), new Vector2(0f, 16f),
            Palette.GoldLight, anchor: LayoutKit.Bottom);

        var ads = LayoutKit.VideoButton(body, "ads", "Free", new Vector2(0f, 10f), LayoutKit.Bottom, new Vector2(560f, 150f));
        view.ads = ads;
        view.txtAds = ads.txtLabel;
        view.txtAdsAnim = ads.txtLoading;
        // AdIcon becomes null when the button has no icon, so code that toggles it has to allow
        // for that.
        view.AdIcon = ads.imgIcon?.GameObject;
        view.anim_AdbtnAnim = ads.GameObject;
    }
}
