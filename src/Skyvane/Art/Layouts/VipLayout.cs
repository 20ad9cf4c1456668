/*
 * Builds the VIP popup and stores its texts, bar and switchable parts in a VipComponent. From top
 * to bottom come the hint, the level area, the perks and the footer; the level area holds two
 * panels in one place, root1 for the way to the next level and rootMax for the top level. Badge
 * makes the two level pills, and PerkRow makes each perk line and gives back the parts that may
 * have to be hidden or changed. Most texts start empty or with a placeholder, so the screen has to
 * fill them before they mean anything.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Features;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The VIP screen: how to level up, the way to the next level (both levels, the video bar, its diamonds) or the
/// top-level note, the perks now and next, and a footer line.
/// </summary>
public static class VipLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1480f);
    /// <summary>
    /// The usable width inside the popup, one margin off each side; the panels and full-width texts
    /// take their widths from it.
    /// </summary>
    private const float Inner = UiMetrics.PopupWidth - 2f * UiMetrics.Margin;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "VIP", PanelSize);
        var view = root.AddComponent<VipComponent>();
        view.txtTitle = popup.Title;
        view.close = popup.Close;
        var body = popup.Body;

        view.txtTitleTips = LayoutKit.Label(body, "txt_title_tips", "", UiMetrics.BodyText, new Vector2(Inner, 110f), new Vector2(0f, -10f),
            Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Top);
        view.txtTitleTips.Wrap = true;

        // The way to the next level.
        var next = LayoutKit.Panel(body, "root1", new Vector2(Inner, 460f), new Vector2(0f, -140f), LayoutKit.Top, inner: true).GameObject;
        view.root1 = next;
        view.txtVip1 = Badge(next.Transform, "txt_vip1", new Vector2(-250f, -70f));
        LayoutKit.Icon(next.Transform, "img_to", KitIcon.Play, 60f, new Vector2(0f, -70f), LayoutKit.Top);
        view.txtVip2 = Badge(next.Transform, "txt_vip2", new Vector2(250f, -70f));
        // The track is 16 larger than the bar in both directions, and the fill starts 8 from the
        // left, which leaves a rim of 8 all round when the bar is full. The sizes come from
        // VipViewMediator, so track and fill follow the numbers kept there.
        var track = LayoutKit.Box(next.Transform, "img_track", new Vector2(VipViewMediator.ProgressWidth + 16f, VipViewMediator.ProgressHeight + 16f),
            Palette.Track, new Vector2(0f, -200f), LayoutKit.Top);
        track.Sprite = UiSprites.Pill;
        track.Type = ImageType.Sliced;
        // Starts at zero width and is anchored to the track's left end. A full bar is
        // ProgressWidth wide, not the width of the track.
        var fill = LayoutKit.Box(track.Transform, "img_progress", new Vector2(0f, VipViewMediator.ProgressHeight), Palette.Gold,
            new Vector2(8f, 0f), new Vector2(0f, 0.5f));
        fill.Sprite = UiSprites.Pill;
        fill.Type = ImageType.Sliced;
        view.imgProgress = fill;
        view.txtProgress = LayoutKit.ShadowLabel(track.Transform, "txt_progress", "0/0", UiMetrics.SmallText,
            new Vector2(VipViewMediator.ProgressWidth, VipViewMediator.ProgressHeight + 10f));
        var diamond = LayoutKit.CurrencyText(next.Transform, "txt_diamond", KitCurrency.Diamond, "0", 240f, new Vector2(0f, -300f), LayoutKit.Top);
        view.txtDiamond = diamond.txtValue;
        view.txtVedioDetail = LayoutKit.Label(next.Transform, "txt_vedio_detail", "", UiMetrics.SmallText, new Vector2(Inner - 40f, 80f),
            new Vector2(0f, 16f), Palette.Text, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        view.txtVedioDetail.Wrap = true;

        // The top level.
        var max = LayoutKit.Panel(body, "rootMax", new Vector2(Inner, 460f), new Vector2(0f, -140f), LayoutKit.Top, inner: true).GameObject;
        view.rootMax = max;
        LayoutKit.Icon(max.Transform, "img_crown", KitIcon.Crown, 200f, new Vector2(0f, -40f), LayoutKit.Top);
        view.txtMax = LayoutKit.ShadowLabel(max.Transform, "txt_max", "", UiMetrics.HeadingText, new Vector2(Inner - 60f, 160f),
            new Vector2(0f, 40f), Palette.GoldLight, anchor: LayoutKit.Bottom);
        view.txtMax.Wrap = true;
        max.SetActive(false);

        // The perks.
        var perks = LayoutKit.Panel(body, "img_perks", new Vector2(Inner, 500f), new Vector2(0f, -630f), LayoutKit.Top, inner: true).GameObject;
        view.txtVipEarning = LayoutKit.ShadowLabel(perks.Transform, "txt_vip_earning", "", UiMetrics.HeadingText, new Vector2(Inner - 40f, 80f),
            new Vector2(0f, -20f), Palette.Gold, anchor: LayoutKit.Top);
        // The rows are 120 apart. Each call returns the current value's text and hands out the
        // arrow and the next value's text, so the view can treat the three parts separately.
        view.txtEarningGold = PerkRow(perks.Transform, "gold", -130f, KitIcon.Coin, out view.imgNext1, out view.txtEarningGoldNext);
        view.txtEarningOffline = PerkRow(perks.Transform, "offline", -250f, KitIcon.Clock, out view.imgNext2, out view.txtEarningOfflineNext);
        view.txtEarningPlace = PerkRow(perks.Transform, "place", -370f, KitIcon.Home, out view.imgNext3, out view.txtEarningPlaceNext);

        view.txtBottom = LayoutKit.Label(body, "txt_bottom", "", UiMetrics.SmallText, new Vector2(Inner, 120f), new Vector2(0f, 0f),
            Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        view.txtBottom.Wrap = true;
    }

    /// <summary>
    /// Makes a gold pill with a level text inside and returns only the text; the pill is its
    /// parent. "VIP0" stands there until the view sets a level.
    /// </summary>
    private static Text Badge(Transform parent, string name, Vector2 position)
    {
        var pill = LayoutKit.Box(parent, "img_" + name, new Vector2(240f, 96f), Palette.GoldDeep, position, LayoutKit.Top);
        pill.Sprite = UiSprites.Pill;
        pill.Type = ImageType.Sliced;
        return LayoutKit.ShadowLabel(pill.Transform, name, "VIP0", UiMetrics.TitleText, new Vector2(230f, 96f));
    }

    // A perk: its icon, "name +now" on the left, an arrow and the next level's value on the right.
    private static Text PerkRow(Transform parent, string name, float y, KitIcon icon, out GameObject arrow, out Text next)
    {
        // Starts two gaps and one icon width from the panel's left edge, the room the icon needs,
        // because the icon is placed to the left of this text.
        var now = LayoutKit.Label(parent, "txt_earning_" + name, "", UiMetrics.BodyText, new Vector2(470f, 80f),
            new Vector2(UiMetrics.Gap * 2f + UiMetrics.IconSize, y), Palette.Text, TextAnchor.MiddleLeft, LayoutKit.TopLeft);
        // The icon goes with its line, so a hidden line takes its icon along.
        LayoutKit.Icon(now.Transform, "img_" + name, icon, UiMetrics.IconSize, new Vector2(-UiMetrics.Gap - UiMetrics.IconSize, 0f), new Vector2(0f, 0.5f))
            .RectTransform.Pivot = new Vector2(0f, 0.5f);
        // The arrow and the next value are children of the panel, not of the current text, so
        // hiding that text leaves them visible. They are handed out so that they can be hidden on
        // their own.
        arrow = LayoutKit.Icon(parent, "img_next_" + name, KitIcon.Play, 44f, new Vector2(-240f, y - 14f), LayoutKit.TopRight).GameObject;
        next = LayoutKit.ShadowLabel(parent, "txt_earning_" + name + "_next", "", UiMetrics.BodyText, new Vector2(220f, 80f),
            new Vector2(-UiMetrics.Gap, y), Palette.GoldLight, TextAnchor.MiddleRight, LayoutKit.TopRight);
        return now;
    }
}
