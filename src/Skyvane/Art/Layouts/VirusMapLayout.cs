/*
 * Builds four related trees: the map popup, one row of its list, a virus figure and the reward
 * popup of one kind. Build leaves the list empty and exposes its content as virus_parent, while
 * BuildItem makes a row whose own parent node has room for a figure. BuildFigure draws a figure
 * from nothing but its kind number, and BuildReward calls it once per kind, keeping all the
 * figures hidden in one list. The trees carry references in their view or item components; filling
 * in names, progress and rewards is left to the code that uses those.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The virus map: a tall popup listing the eleven virus kinds in a scrolling list; each row has the kind's figure,
/// its name, its progress bar to the next diamond reward, the reward-ready mark and a details button. Also the row
/// and the figures, and the map reward popup.
/// </summary>
public static class VirusMapLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1480f);
    /// <summary>
    /// Also goes into the height of the scrolling content, so a change here resizes both the rows
    /// and the list.
    /// </summary>
    private const float RowHeight = 190f;
    private const float BarWidth = 420f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Virus map", PanelSize);
        var view = root.AddComponent<VirusMapViewComponent>();
        view.txt_title = popup.Title;
        view.btn_close = popup.Close;
        var body = popup.Body;
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        view.txt_introduce = LayoutKit.Label(body, "txt_introduce", "Defeat viruses to earn diamonds", UiMetrics.SmallText,
            new Vector2(width, 100f), new Vector2(0f, -10f), Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Top);
        view.txt_introduce.Wrap = true;

        // The window through which the list is seen: 1480 - 300 = 1180 high, starting below the
        // intro text.
        var viewport = LayoutKit.Node(body, "scroll", new Vector2(width, PanelSize.Y - 300f), new Vector2(0f, -120f), LayoutKit.Top);
        viewport.AddComponent<Mask>();
        var hit = viewport.AddComponent<Image>();
        // Alpha 1 of 255 is practically invisible, yet the viewport still has an Image that isn't
        // fully transparent.
        hit.Color = new Color(0, 0, 0, 1);
        // Eleven rows of 190 plus 14 give 2244, well over the viewport's 1180, which is what makes
        // the list scroll. The count is written out here, so another kind needs this number raised
        // as well.
        var content = LayoutKit.Node(viewport.Transform, "virus_parent", new Vector2(width, 11 * (RowHeight + 14f)), Vector2.Zero, LayoutKit.Top);
        var group = content.AddComponent<VerticalLayoutGroup>();
        // Must match the 14 in the content height above; a larger spacing alone would push the
        // last rows past the content's end.
        group.Spacing = 14f;
        group.ChildAlignment = TextAnchor.UpperCenter;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        view.virus_parent = content.Transform;
    }

    /// <summary>One row of the map.</summary>
    public static void BuildItem(GameObject root)
    {
        // The same formula as in Build, so a row exactly fills the width of the list.
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        root.RectTransform!.SizeDelta = new Vector2(width, RowHeight);
        var item = root.AddComponent<VirusMapItem>();
        var bg = root.AddComponent<Image>();
        bg.Sprite = UiSprites.PanelInner;
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        // Holds the row's figure. Its pivot is centred next, so Gap + 75, half of its 150 width,
        // puts its left edge one gap inside the row.
        item.parent = LayoutKit.Node(root.Transform, "parent", new Vector2(150f, 150f), new Vector2(UiMetrics.Gap + 75f, 0f),
            new Vector2(0f, 0.5f)).Transform;
        ((RectTransform)item.parent).Pivot = LayoutKit.Center;
        item.txt_venomName = LayoutKit.Label(root.Transform, "txt_venomName", "", UiMetrics.HeadingText, new Vector2(BarWidth + 40f, 70f),
            new Vector2(200f, 34f), Palette.Text, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f));
        var barBg = LayoutKit.Box(root.Transform, "img_barBg", new Vector2(BarWidth, 34f), Palette.Track, new Vector2(200f, -40f),
            new Vector2(0f, 0.5f));
        barBg.Sprite = UiSprites.Pill;
        barBg.Type = ImageType.Sliced;
        item.img_barBg = barBg.RectTransform;
        // Starts empty at the left end of the track; BarWidth, 420, is the full width.
        var fill = LayoutKit.Box(barBg.Transform, "img_progressBar", new Vector2(0f, 34f), Palette.Diamond, Vector2.Zero, new Vector2(0f, 0.5f));
        fill.Sprite = UiSprites.Pill;
        fill.Type = ImageType.Sliced;
        item.img_progressBar = fill.RectTransform;
        // An arrow says "more" in every language.
        var details = LayoutKit.SecondaryButton(root.Transform, "btn_showdetails", "", new Vector2(-UiMetrics.Gap, 0f),
            new Vector2(1f, 0.5f), new Vector2(150f, 120f));
        LayoutKit.Icon(details.Transform, "img_more", KitIcon.Play, 64f).RaycastTarget = false;
        item.btn_showdetails = details.button;
        // Sits on the details button's top left corner and is its child, so it also disappears if
        // the button is hidden. It starts inactive, and the view activates it through
        // obj_diamondAnim.
        var ready = LayoutKit.Icon(details.Transform, "obj_diamondAnim", KitIcon.Diamond, 72f, new Vector2(-8f, 20f), LayoutKit.TopLeft);
        ready.RectTransform.Pivot = LayoutKit.Center;
        ready.RaycastTarget = false;
        ready.GameObject.AddComponent<ReadyBounce>();
        ready.GameObject.SetActive(false);
        item.obj_diamondAnim = ready.GameObject;
    }

    /// <summary>
    /// A virus figure: a round body with its spikes, drawn white so the screens tint it (red once met, else grey).
    /// The kinds differ in their spikes and the shape of their core.
    /// </summary>
    public static void BuildFigure(GameObject root, int kind)
    {
        // The spikes can pass this box: kind 5 has spikes of size 28 centred 54 out, so they reach
        // 68 from the middle, while the box ends at 50. Allow for that when placing or scaling a
        // figure.
        root.RectTransform!.SizeDelta = new Vector2(100f, 100f);
        // Runs from 6 to 11 spikes and then repeats: kind 5 has 11 and kind 6 has 6 again. The
        // other traits repeat at other steps, which keeps such kinds apart.
        int spikes = 6 + kind % 6;
        // Distance from the figure's middle to each spike's middle: 46, 50 or 54.
        float reach = 46f + kind % 3 * 4f;
        for (int i = 0; i < spikes; i++)
        {
            // Spreads the spikes evenly over a full turn, then rotates the whole ring by 0.3
            // radians per kind. Kind 7 has 7 spikes, the first at 2.1 radians.
            float a = MathF.PI * 2f * i / spikes + kind * 0.3f;
            // Even kinds get discs of 22, odd kinds 28. For kind 7 they are centred 50 out and
            // cover 36 to 64, so they overlap the edge of the body, whose radius is 40.
            var spike = LayoutKit.Icon(root.Transform, "spike_" + i, UiSprites.Disc, 22f + kind % 2 * 6f,
                new Vector2(MathF.Cos(a) * reach, MathF.Sin(a) * reach));
            spike.RaycastTarget = false;
        }
        var body = LayoutKit.Icon(root.Transform, "body", UiSprites.Disc, 80f);
        body.RaycastTarget = false;
        // Even kinds have a round core and odd kinds a star, growing by 2 per kind: kind 7 has a
        // star of 44. Kind 10 gets 50, still inside the body of 80.
        var core = LayoutKit.Icon(root.Transform, "core", kind % 2 == 0 ? UiSprites.Disc : IconArt.Get(KitIcon.Star), 30f + kind * 2f);
        core.RaycastTarget = false;
    }

    /// <summary>The map reward popup of one virus kind.</summary>
    public static void BuildReward(GameObject root)
    {
        root.RectTransform?.Stretch();
        var size = new Vector2(UiMetrics.PopupWidth, 1400f);
        var popup = LayoutKit.PopupFrame(root, "Virus", size);
        var view = root.AddComponent<MapRewardViewComponent>();
        view.txtTitle = popup.Title;
        view.btnClose = popup.Close;
        var body = popup.Body;
        float width = size.X - 2f * UiMetrics.Margin;

        // Both the sprite and the colour are white, so a colour set later through imgBg3 shows
        // unaltered.
        var card = LayoutKit.Box(body, "imgBg3", new Vector2(width, 520f), Color.White, new Vector2(0f, -10f), LayoutKit.Top);
        card.Sprite = UiSprites.Button(Color.White);
        card.Type = ImageType.Sliced;
        view.imgBg3 = card;
        var list = LayoutKit.Node(card.Transform, "objVirusList", new Vector2(200f, 200f), new Vector2(-230f, 60f));
        // Builds every kind up front and hides it, so the popup can serve any kind by activating
        // one child. FigureName gives each child the name by which it can be found.
        for (int kind = 0; kind < VirusMapViewMediator.KindCount; kind++)
        {
            var figure = LayoutKit.Node(list.Transform, VirusMapViewMediator.FigureName(kind), new Vector2(100f, 100f));
            BuildFigure(figure, kind);
            figure.Transform.LocalScale = new Vector3(MapRewardViewMediator.FigureScale, MapRewardViewMediator.FigureScale, 1f);
            figure.SetActive(false);
        }
        view.objVirusList = list;
        // Placed in the same node as the figures but not one of them: code that walks the children
        // of objVirusList will meet it after the last kind.
        var burst = LayoutKit.Icon(list.Transform, "obj_bombPar", UiSprites.Disc, 320f);
        burst.Color = Palette.GoldLight;
        burst.RaycastTarget = false;
        burst.GameObject.SetActive(false);
        view.obj_bombPar = burst.GameObject;

        view.txtKillCount = LayoutKit.Label(card.Transform, "txtKillCount", "0/0", UiMetrics.HeadingText, new Vector2(420f, 70f),
            new Vector2(-40f, 110f), null, TextAnchor.MiddleRight, new Vector2(1f, 0.5f));
        var diamond = LayoutKit.Icon(card.Transform, "img_diamond", KitIcon.Diamond, 80f, new Vector2(-300f, 10f), new Vector2(1f, 0.5f));
        diamond.RaycastTarget = false;
        view.txtDiamondCount = LayoutKit.Label(card.Transform, "txtDiamondCount", "0", UiMetrics.TitleText, new Vector2(240f, 90f),
            new Vector2(-40f, 10f), null, TextAnchor.MiddleRight, new Vector2(1f, 0.5f));
        var track = LayoutKit.Box(card.Transform, "img_barBg", new Vector2(MapBarWidth, 40f), new Color(0, 0, 0, 50), new Vector2(-40f, -90f),
            new Vector2(1f, 0.5f));
        track.Sprite = UiSprites.Pill;
        track.Type = ImageType.Sliced;
        // Starts at the full MapBarWidth, unlike the row's bar, which starts at zero; until the
        // view sets a width, it looks complete.
        var fill = LayoutKit.Box(track.Transform, "imgProgressBar", new Vector2(MapBarWidth, 40f), Color.White, Vector2.Zero, new Vector2(0f, 0.5f));
        fill.Sprite = UiSprites.Pill;
        fill.Type = ImageType.Sliced;
        view.imgProgressBar = fill;
        view.txtFeatures = LayoutKit.Label(card.Transform, "txtFeatures", "Features", UiMetrics.SmallText, new Vector2(width - 60f, 50f),
            new Vector2(0f, 120f), new Color(40, 60, 110), TextAnchor.MiddleLeft, LayoutKit.Bottom);
        view.txtTips1 = LayoutKit.Label(card.Transform, "txtTips1", "", UiMetrics.SmallText, new Vector2(width - 60f, 100f),
            new Vector2(0f, 20f), new Color(40, 60, 110), TextAnchor.UpperLeft, LayoutKit.Bottom);
        view.txtTips1.Wrap = true;

        // The card starts at -10 and is 520 high, so it ends at -530 and this heading follows 30
        // below it. The tip's text comes 80 further down.
        view.txtLittleTips = LayoutKit.Label(body, "txtLittleTips", "Tip", UiMetrics.BodyText, new Vector2(width, 110f),
            new Vector2(0f, -560f), Palette.GoldLight, TextAnchor.MiddleLeft, LayoutKit.Top);
        view.txtTips2 = LayoutKit.Label(body, "txtTips2", "", UiMetrics.BodyText, new Vector2(width, 260f), new Vector2(0f, -640f),
            Palette.Text, TextAnchor.UpperLeft, LayoutKit.Top);
        view.txtTips2.Wrap = true;

        // The plain claim and the video claim below share one position and both start active, so
        // the view has to hide the one that doesn't apply.
        var get = LayoutKit.PrimaryButton(body, "btnGet", "Claim", new Vector2(0f, 20f), LayoutKit.Bottom);
        view.btnGet = get.button;
        view.txtGet = get.txtLabel;
        var ads = LayoutKit.VideoButton(body, "btnGetAds", "Claim", new Vector2(0f, 20f), LayoutKit.Bottom);
        view.btnGetAds = ads.button;
        // The VideoButton is kept as well as its button, because it carries the loaded state and
        // swaps the caption for the loading dots.
        view.adsLook = ads;
        view.txtAds = ads.txtLabel;
        view.txtAdsAni = ads.txtLoading;
    }

    /// <summary>The reward popup's full bar width.</summary>
    public const float MapBarWidth = 324f;
}
