/*
 * Builds the popup shown for a newly merged plane and registers its changing parts in a
 * NewPlaneViewComponent. Build works down the popup's body with fixed offsets from the top: the
 * merged pair, the arrow, the stage with the flash, name and level, two value bars made by Bar,
 * and the place notice; the buttons are anchored to the bottom. Pictures and most texts start
 * empty for the view to fill. The flash begins turning as soon as it is built, with no call from
 * the view.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>The new-plane popup: the two merged planes, the new plane in a flash, its name, level and bars, the place notice.</summary>
public static class NewPlaneLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1360f);

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "New plane", PanelSize);
        var view = root.AddComponent<NewPlaneViewComponent>();
        view.Title = popup.Title;
        view.close = popup.Close;
        var body = popup.Body;

        // The two planes that merged, side by side.
        var pair = LayoutKit.Panel(body, "img_pair", new Vector2(520f, 200f), new Vector2(0f, -10f), LayoutKit.Top, inner: true);
        // The planes have no sprite until the view sets one. Centred 140 to either side and 170
        // wide, they end 55 from the middle, clear of the plus, whose box reaches 40.
        view.plane_1 = LayoutKit.Icon(pair.Transform, "plane_1", null, 170f, new Vector2(-140f, 0f));
        LayoutKit.ShadowLabel(pair.Transform, "txt_plus", "+", UiMetrics.TitleText, new Vector2(80f, 100f));
        view.plane_2 = LayoutKit.Icon(pair.Transform, "plane_2", null, 170f, new Vector2(140f, 0f));
        var arrow = LayoutKit.ShadowLabel(body, "txt_arrow", "▼", UiMetrics.TitleText, new Vector2(100f, 80f), new Vector2(0f, -220f), Palette.GoldLight,
            anchor: LayoutKit.Top);
        // Hung by its top at -220, the 80 high arrow fills the space between the pair, which ends
        // at -210, and the stage, which begins at -300.
        arrow.RectTransform.Pivot = LayoutKit.Top;

        // The new plane in its flash.
        var stage = LayoutKit.Node(body, "stage", new Vector2(440f, 420f), new Vector2(0f, -300f), LayoutKit.Top);
        var flash = LayoutKit.Icon(stage.Transform, "hecheng_01", EffectSprites.Rays, 460f);
        flash.Color = new Color(255, 226, 120, 220);
        // One full turn takes 8 seconds, and -1 repeats it without end. FastBeyond360 is needed
        // because 360 degrees is the same heading as the start, so a shortest-way turn would not
        // move at all.
        flash.Transform.DoLocalRotate(new Vector3(0f, 0f, 360f), 8f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental);
        // A child of the flash, so it turns with it and is hidden with it through hecheng_01.
        var glow = LayoutKit.Icon(flash.Transform, "glow", EffectSprites.Glow, 360f);
        glow.Color = new Color(255, 240, 180, 200);
        view.hecheng_01 = flash.GameObject;
        // Belongs to the stage and not to the flash, so the plane stays upright while the rays
        // turn; made later, it lies in front of them.
        view.plane_new = LayoutKit.Icon(stage.Transform, "plane_new", null, 320f);
        view.planenew_txt = LayoutKit.ShadowLabel(stage.Transform, "planenew_txt", "", UiMetrics.HeadingText, new Vector2(440f, 60f),
            new Vector2(0f, 10f), anchor: LayoutKit.Top);
        // A node around the text, so the view can hide the whole line and set its words
        // separately.
        var next = LayoutKit.Node(stage.Transform, "planenext", new Vector2(440f, 60f), new Vector2(0f, -10f), LayoutKit.Bottom);
        view.planenext = next;
        view.planenext_nextTxt = LayoutKit.Label(next.Transform, "planenext_nextTxt", "", UiMetrics.SmallText, new Vector2(440f, 60f));

        view.txt_planeName = LayoutKit.ShadowLabel(body, "txt_planeName", "", UiMetrics.HeadingText, new Vector2(700f, 64f), new Vector2(0f, -730f),
            Palette.GoldLight, anchor: LayoutKit.Top);
        view.txt_planeLv = LayoutKit.Label(body, "txt_planeLv", "Lv.1", UiMetrics.BodyText, new Vector2(300f, 54f), new Vector2(0f, -796f),
            Palette.TextMuted, anchor: LayoutKit.Top);

        // The two rows are 70 apart and otherwise alike; each gives the view a bar and the text
        // for its value.
        view.img_fireProgress = Bar(body, "img_fireProgress", -870f, out view.txt_fireValue);
        view.img_goldProgress = Bar(body, "img_goldProgress", -940f, out view.txt_goldValue);

        // The notice of a place unlocked by this plane.
        var place = LayoutKit.Panel(body, "place", new Vector2(640f, 80f), new Vector2(0f, -1010f), LayoutKit.Top, inner: true);
        LayoutKit.Icon(place.Transform, "img_icon", KitIcon.Lock, 60f, new Vector2(16f, 0f), new Vector2(0f, 0.5f));
        view.txtPlace = LayoutKit.Label(place.Transform, "txtPlace", "New place unlocked", UiMetrics.SmallText, new Vector2(540f, 70f),
            new Vector2(40f, 0f), Palette.GoldLight);
        // The whole panel is handed over, so icon and text appear or vanish together.
        view.place = place.GameObject;

        var close = LayoutKit.PrimaryButton(body, "btnCloseBottom", "Great!", new Vector2(0f, 0f), LayoutKit.Bottom);
        view.btnCloseBottom = close.button;
        view.txtCloseBottom = close.txtLabel;
        // The group is the view's switch for sharing, while the button inside follows the
        // platform. Both must be active for the button to be seen.
        var group = LayoutKit.Node(body, "obj_root", new Vector2(200f, 140f), new Vector2(0f, 0f), new Vector2(1f, 0f));
        view.obj_root = group;
        var share = LayoutKit.SecondaryButton(group.Transform, "ShareBtn", "Share", Vector2.Zero, LayoutKit.Center, new Vector2(200f, 120f));
        share.txtLabel!.FontSize = UiMetrics.SmallText;
        view.ShareBtn = share.button;
        view.txtShare = share.txtLabel;
        // Asked once, while building; a later change in CanShare does not reach this popup.
        share.GameObject.SetActive(Skyvane.Platform.Host.SdkUtils.CanShare);
    }

    /// <summary>
    /// Makes one row: the value text at the left and the bar at the right, both placed from the
    /// same y. The text's node is named after the bar with "txt_" in front.
    /// </summary>
    private static KitProgressBar Bar(Transform body, string name, float y, out Text? label)
    {
        label = LayoutKit.Label(body, "txt_" + name, "", UiMetrics.SmallText, new Vector2(240f, 50f), new Vector2(60f, y), Palette.Text,
            TextAnchor.MiddleLeft, LayoutKit.TopLeft);
        // The bar hangs from the right edge and the text from the left, so a wider body widens the
        // gap between them. The bar's own text is off because the label already shows the value.
        return LayoutKit.ProgressBar(body, name, 440f, new Vector2(-80f, y - 3f), LayoutKit.TopRight, withText: false);
    }
}
