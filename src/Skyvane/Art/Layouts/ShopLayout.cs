/*
 * Builds the plane shop in two separate pieces: Build makes the popup with an empty scrolling
 * list, and Register files BuildRow as the template for one plane row. Register has to run before
 * a row can be obtained under its key. Rows belong under the view's tranPlaneParent, where a
 * layout group stacks them and a fitter grows the scrolled content. Popup and rows take their
 * widths from the same constants, so they stay aligned. Each row carries a ShopPlaneItem holding
 * the parts that depend on the plane.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Core.Widgets;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The plane shop: a tall frame with a line on what it sells and a scrolling list of plane rows. A row shows the
/// plane with its level badge, its name and earning, bars for power, fire rate and earning, and at the right the
/// one way it can be had now (gold, diamonds, a video, a lock, or the plane to own first).
/// </summary>
public static class ShopLayout
{
    // As wide as the other popups, so the close control stays clear of the screen edge, and short enough to leave the
    // top banner in sight.
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1480f);
    private const float Inner = UiMetrics.PopupWidth - 2f * UiMetrics.Margin;
    /// <summary>
    /// BuildRow gives each row this height, and the lowest property bar ends only 12 above it, so
    /// check the offsets in Bar before lowering it.
    /// </summary>
    public const float RowHeight = 320f;
    private const float IconWell = 200f;
    private const float ActionWidth = 280f;
    private const float LabelWidth = 180f;
    /// <summary>
    /// Where the text column starts: a gap, the icon well and another gap. It must stay above
    /// BarWidth, because static fields are initialised in the order they are written and BarWidth
    /// would otherwise read it as 0 and come out too wide.
    /// </summary>
    private static readonly float TextX = UiMetrics.Gap * 2f + IconWell;
    /// <summary>
    /// What is left of the row after the text column's start, the property name and two gaps. With
    /// a gap of 20, TextX is 240 and the bar is Inner - 240 - 180 - 40, or Inner - 460.
    /// </summary>
    private static readonly float BarWidth = Inner - TextX - LabelWidth - UiMetrics.Gap * 2f;

    public static void Register(ResourceRegistry resources) =>
        resources.Register(ShopViewMediator.ItemTemplate, new Template("ui_shopview_item", BuildRow, rect: true));

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Hangar", PanelSize);
        var view = root.AddComponent<ShopViewComponent>();
        view.txtTitle = popup.Title;
        view.btnClose = popup.Close;
        var body = popup.Body;
        view.txtIntroduce = LayoutKit.Label(body, "txtIntroduce", "", UiMetrics.BodyText, new Vector2(Inner, 90f), new Vector2(0f, -4f),
            Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Top);
        view.txtIntroduce.Wrap = true;

        var plane = LayoutKit.Fill(body, "objPlane");
        // Pulls the top edge down by 110 to clear the introduction line, which starts 4 below the
        // body's top and is 90 tall, so it ends at 94.
        plane.RectTransform!.OffsetMax = new Vector2(0f, -110f);
        view.objPlane = plane;
        var viewport = LayoutKit.Fill(plane.Transform, "Viewport");
        viewport.AddComponent<Image>().Color = new Color(0, 0, 0, 50);
        viewport.AddComponent<Mask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Starts with no height, since the fitter below sets it from the rows, their spacing and
        // the padding of 12 above and below. Hanging from the top, it grows downwards.
        var content = LayoutKit.Node(viewport.Transform, "Content", new Vector2(Inner, 0f), Vector2.Zero, LayoutKit.Top);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0f, 0f, 12f, 12f);
        group.Spacing = UiMetrics.Gap * 0.75f;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content.RectTransform;
        view.tranPlaneParent = content.Transform;
        // The navigator is given the same scroll rect, viewport and content as the list itself;
        // replace one of them and it must be handed over here too.
        var navigator = plane.AddComponent<UIScrollViewNevigation>();
        navigator.scrollRect = scroll;
        navigator.viewport = viewport.RectTransform;
        navigator.content = content.RectTransform;
        view.navigator = navigator;

        // A second area over the whole body, including the place of the plane list. It starts
        // inactive, so the list is what shows first.
        var other = LayoutKit.Fill(body, "objOther");
        view.objOther = other;
        view.tranOtherParent = other.Transform;
        other.SetActive(false);
    }

    /// <summary>
    /// Fills the root of one row from the template. Texts, prices and pictures are blanks or
    /// defaults that the row's user must set.
    /// </summary>
    private static void BuildRow(GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(Inner, RowHeight);
        // With both anchors on one point, SizeDelta is the row's real size and not an inset from
        // its parent.
        root.RectTransform.AnchorMin = root.RectTransform.AnchorMax = root.RectTransform.Pivot = LayoutKit.TopLeft;
        var item = root.AddComponent<ShopPlaneItem>();
        var bg = root.AddComponent<Image>();
        bg.Sprite = UiSprites.PanelInner;
        bg.Type = ImageType.Sliced;
        var t = root.Transform;

        var well = LayoutKit.Box(t, "img_well", new Vector2(IconWell, IconWell), Palette.PanelWell, new Vector2(UiMetrics.Gap, 0f), new Vector2(0f, 0.5f));
        well.Sprite = UiSprites.PanelInner;
        well.Type = ImageType.Sliced;
        well.Color = new Color(150, 170, 220);
        item.imgIcon = LayoutKit.Icon(well.Transform, "imgIcon", (Sprite?)null, IconWell - 30f);
        // The badge is moved 14 left and 14 up from the well's corner, so it overhangs the edge.
        // It is a child of the well and moves with it.
        var level = LayoutKit.Icon(well.Transform, "img_level", UiSprites.Disc, 78f, new Vector2(-14f, 14f), LayoutKit.TopLeft);
        level.Color = Palette.GoldDeep;
        item.txtLevel = LayoutKit.ShadowLabel(level.Transform, "txtLevel", "1", UiMetrics.SmallText, new Vector2(78f, 78f));

        // The text column ends where the action column begins: the two gaps are the one between
        // them and the one at the row's right edge.
        float textWidth = Inner - TextX - ActionWidth - UiMetrics.Gap * 2f;
        // Body size, so the longest names stay clear of the button beside them.
        item.txtName = LayoutKit.ShadowLabel(t, "txtName", "", UiMetrics.BodyText + 2f, new Vector2(textWidth, 70f), new Vector2(TextX, -22f),
            Palette.Text, TextAnchor.MiddleLeft, LayoutKit.TopLeft);
        var coin = LayoutKit.Icon(t, "img_earning", KitIcon.Coin, 46f, new Vector2(TextX, -100f), LayoutKit.TopLeft);
        // Starts 56 after the coin, which is 46 wide, leaving 10 between them; the same 56 comes
        // off the label's width.
        item.txtEarning = LayoutKit.Label(t, "txtEarning", "", UiMetrics.SmallText, new Vector2(textWidth - 56f, 56f),
            new Vector2(TextX + 56f, -96f), Palette.GoldLight, TextAnchor.MiddleLeft, LayoutKit.TopLeft);
        _ = coin;

        // Only the first bar's track is kept. The three tracks are equally wide, so one is enough
        // to read the full width from.
        item.imgPropertyFire = Bar(t, "Fire", 0, Palette.Danger, out item.txtPropertyFire, out item.imgPropertyMax);
        item.imgPropertySpeed = Bar(t, "Speed", 1, Palette.Diamond, out item.txtPropertySpeed, out _);
        item.imgPropertyGold = Bar(t, "Gold", 2, Palette.Gold, out item.txtPropertyGold, out _);

        // The five ways to get the plane are all built on this one spot and all start active.
        // Whoever fills the row has to leave just one showing, or they cover each other.
        var action = LayoutKit.Node(t, "action", new Vector2(ActionWidth, 130f), new Vector2(-UiMetrics.Gap, -24f), LayoutKit.TopRight).Transform;
        var size = new Vector2(ActionWidth, 130f);
        item.btnBuyGold = LayoutKit.PriceButton(action, "btnBuyGold", KitCurrency.Gold, "0", Vector2.Zero, null, size);
        // A child of the gold button, so it disappears with that button; it also has its own
        // reference, to be hidden when the button stays.
        var discount = LayoutKit.Box(item.btnBuyGold.Transform, "imgDiscountIcon", new Vector2(110f, 54f), Palette.ButtonRed, new Vector2(14f, 20f), LayoutKit.TopRight);
        discount.Sprite = UiSprites.Pill;
        discount.Type = ImageType.Sliced;
        LayoutKit.ShadowLabel(discount.Transform, "txt", "SALE", UiMetrics.SmallText - 8f, new Vector2(106f, 50f));
        item.imgDiscountIcon = discount.GameObject;
        item.btnBuyDiamond = LayoutKit.PriceButton(action, "btnBuyDiamond", KitCurrency.Diamond, "0", Vector2.Zero, null, size);
        item.btnBuyAds = LayoutKit.VideoButton(action, "btnBuyAds", "Free", Vector2.Zero, null, size);
        item.txtAds = item.btnBuyAds.txtLabel;

        // This look and the next are plain boxes and not kit buttons, so the row keeps them as
        // game objects that can only be shown or hidden as a whole.
        var locked = LayoutKit.Box(action, "btnLock", size, new Color(20, 26, 50, 230));
        locked.Sprite = UiSprites.Button(Palette.ButtonGrey);
        locked.Type = ImageType.Sliced;
        LayoutKit.Icon(locked.Transform, "img_lock", KitIcon.Lock, 84f);
        item.btnLock = locked.GameObject;

        var later = LayoutKit.Box(action, "btnLock2", size, Color.White);
        later.Sprite = UiSprites.Button(Palette.ButtonGrey);
        later.Type = ImageType.Sliced;
        LayoutKit.Icon(later.Transform, "img_lock", KitIcon.Lock, 64f, new Vector2(18f, 0f), new Vector2(0f, 0.5f));
        // Across the 280 wide box the lock takes 18 to 82 and this picture 90 to 190. The text is
        // right-aligned and ends at 266, so a long one runs back over the picture.
        item.imgLockPlane = LayoutKit.Icon(later.Transform, "imgLockPlane", (Sprite?)null, 100f, new Vector2(90f, 0f), new Vector2(0f, 0.5f));
        item.txtLockPlane = LayoutKit.ShadowLabel(later.Transform, "txtLockPlane", "", UiMetrics.NumberText, new Vector2(100f, 100f),
            new Vector2(-14f, 0f), Palette.Text, TextAnchor.MiddleRight, new Vector2(1f, 0.5f));
        item.btnLock2 = later.GameObject;
    }

    // One property bar: its name, a dark track as wide as the full bar, and the fill (left-anchored, sized by the shop).
    private static Image Bar(Transform row, string name, int index, Color color, out Text label, out Image track)
    {
        // Bars are 46 apart: index 0 lies at -170, 1 at -216 and 2 at -262. The last label ends at
        // 308, just inside the row height of 320, so a fourth bar would not fit.
        float y = -170f - index * 46f;
        label = LayoutKit.Label(row, "txtProperty" + name, name, UiMetrics.SmallText, new Vector2(LabelWidth, 46f), new Vector2(TextX, y),
            Palette.TextMuted, TextAnchor.MiddleLeft, LayoutKit.TopLeft);
        // The track is 18 tall beside a label of 46, and (46 - 18) / 2 = 14 centres it on the
        // label.
        track = LayoutKit.Box(row, "imgProperty" + name + "Max", new Vector2(BarWidth, 18f), Palette.Track, new Vector2(TextX + LabelWidth, y - 14f), LayoutKit.TopLeft);
        track.Sprite = UiSprites.Pill;
        track.Type = ImageType.Sliced;
        // Begins 4 inside the track with no width and grows to the right. To leave the same 4 at
        // the far end, a full fill must be 8 narrower than the track.
        var fill = LayoutKit.Box(track.Transform, "imgProperty" + name, new Vector2(0f, ShopViewMediator.BarHeight), color, new Vector2(4f, 0f), new Vector2(0f, 0.5f));
        fill.Sprite = UiSprites.Pill;
        fill.Type = ImageType.Sliced;
        return fill;
    }
}
