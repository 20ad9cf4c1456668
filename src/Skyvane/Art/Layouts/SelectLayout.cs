/*
 * Builds the node tree of the plane-select popup under a given root and stores every part that
 * must change later on the SelectViewComonent it adds there. Build works from top to bottom:
 * frame, snapping list, texts, three bars, then the two buttons. Entry makes the one list entry
 * and Bar makes each attribute line. Nothing here fills the list, picks a plane or sizes a bar:
 * the texts start blank or with a default, and the bar fills start at zero width.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The plane select: a popup with a sideways list of the planes that snaps one to the centre, the centred plane's
/// name, level and description, its fire, speed and gold bars, and the select (or in use) button.
/// </summary>
public static class SelectLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1480f);
    private const float EntryWidth = 300f;
    /// <summary>
    /// Equals the width that Build works out from PanelSize, because PanelSize.X is the popup width
    /// as well. Change one and the list no longer lines up with the texts and bars below it.
    /// </summary>
    private const float ListWidth = UiMetrics.PopupWidth - 2f * UiMetrics.Margin;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Choose a plane", PanelSize);
        var view = root.AddComponent<SelectViewComonent>();
        view.txtTitle = popup.Title;
        view.close = popup.Close;
        var body = popup.Body;
        float width = PanelSize.X - 2f * UiMetrics.Margin;

        var viewport = LayoutKit.Node(body, "scroll", new Vector2(ListWidth, 380f), new Vector2(0f, -10f), LayoutKit.Top);
        viewport.AddComponent<Mask>();
        var well = viewport.AddComponent<Image>();
        well.Sprite = UiSprites.PanelInner;
        well.Type = ImageType.Sliced;
        // The content hangs from the left middle of the viewport. Its width here is only a start:
        // the layout group places the children side by side and the size fitter then takes the
        // width they need.
        var content = LayoutKit.Node(viewport.Transform, "grid", new Vector2(ListWidth, 380f), Vector2.Zero, new Vector2(0f, 0.5f));
        var group = content.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = TextAnchor.MiddleLeft;
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // Without inertia the content does not coast on after a drag, which would compete with the
        // snap to the centre.
        scroll.Inertia = false;
        var center = viewport.AddComponent<UICenterOnChild>();
        center.scrollRect = scroll;
        center.UIGrid = content.Transform;
        view.CenterOnChild = center;

        // Half of what one entry leaves free, placed before the first entry and after the last so
        // that both can reach the centre. In a list 900 wide the spacer is (900 - 300) / 2 = 300,
        // so at rest the first entry covers 300 to 600 and its middle is at 450, the middle of the
        // list.
        float spacer = (ListWidth - EntryWidth) * 0.5f;
        view.none1 = LayoutKit.Node(content.Transform, "none1", new Vector2(spacer, 360f));
        view.item = Entry(content.Transform);
        // The entry starts inactive, so an unfilled list shows nothing. Active entries have to
        // stay between none1 and none2, or the end ones can't be centred.
        view.item.SetActive(false);
        view.none2 = LayoutKit.Node(content.Transform, "none2", new Vector2(spacer, 360f));

        // Name and level share one line: the name leaves 220 free on the right, and the level
        // takes 200 of it, which keeps them 20 apart.
        view.txtPlane = LayoutKit.ShadowLabel(body, "txtPlane", "", UiMetrics.TitleText, new Vector2(width - 220f, 90f),
            new Vector2(0f, -420f), Palette.GoldLight, TextAnchor.MiddleLeft, LayoutKit.TopLeft);
        view.txtLevel = LayoutKit.Label(body, "txtLevel", "Lv.1", UiMetrics.HeadingText, new Vector2(200f, 90f),
            new Vector2(0f, -420f), Palette.Text, TextAnchor.MiddleRight, LayoutKit.TopRight);
        view.txtDetail = LayoutKit.Label(body, "txtDetail", "", UiMetrics.BodyText, new Vector2(width, 150f), new Vector2(0f, -520f),
            Palette.TextMuted, TextAnchor.UpperLeft, LayoutKit.Top);
        view.txtDetail.Wrap = true;

        // Each bar hands back two things: the fill's RectTransform, whose width is the value
        // shown, and its label through the out parameter.
        view.propertyFire = Bar(body, "Fire", -700f, width, Palette.Danger, out view.txtPropertyFire);
        view.propertySpeed = Bar(body, "Speed", -800f, width, Palette.Diamond, out view.txtPropertySpeed);
        view.propertyGold = Bar(body, "Gold", -900f, width, Palette.Gold, out view.txtPropertyGold);

        view.txtBottomDetail = LayoutKit.Label(body, "txtBottomDetail", "", UiMetrics.SmallText, new Vector2(width, 110f),
            new Vector2(0f, 190f), Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        view.txtBottomDetail.Wrap = true;
        var select = LayoutKit.PrimaryButton(body, "btnSelect", "Select", new Vector2(0f, 20f), LayoutKit.Bottom);
        view.btnSelect = select.button;
        view.txtBtnSelect = select.txtLabel;
        // Sits on the same spot as the select button, so only one of the two may be active at a
        // time. It is hidden at the end of Build, which leaves the select button as the starting
        // look.
        var used = LayoutKit.Button(body, "btnUsed", "In use", Palette.ButtonGrey,
            new Vector2(UiMetrics.MainButtonWidth, UiMetrics.ButtonHeight), new Vector2(0f, 20f), LayoutKit.Bottom);
        view.btnUsed = used;
        view.txtBtn = used.GameObject.GetComponent<KitButton>()?.txtLabel;
        used.GameObject.SetActive(false);
    }

    /// <summary>
    /// The plane picture has no sprite yet, so whoever fills the entry must set one; its aspect is
    /// then kept within the 300 square. Both images ignore raycasts, so neither takes the pointer
    /// from what lies behind it.
    /// </summary>
    private static GameObject Entry(Transform parent)
    {
        var go = LayoutKit.Node(parent, "item", new Vector2(EntryWidth, 360f));
        go.AddComponent<SelectItemComponent>();
        var plane = LayoutKit.Icon(go.Transform, "img_plane", (Sprite?)null, 300f);
        plane.PreserveAspect = true;
        plane.RaycastTarget = false;
        var lockIcon = LayoutKit.Icon(go.Transform, "img_lock", KitIcon.Lock, 130f);
        lockIcon.RaycastTarget = false;
        return go;
    }

    // One attribute: its name on the left and the bar (its fill sized by the screen, up to 376 wide) on a dark track.
    private static RectTransform Bar(Transform parent, string name, float y, float width, Color color, out Text? label)
    {
        label = LayoutKit.Label(parent, "txtProperty" + name, name, UiMetrics.HeadingText, new Vector2(width - 440f, 70f),
            new Vector2(0f, y), Palette.Text, TextAnchor.MiddleLeft, LayoutKit.TopLeft);
        // The 16 extra in each direction is a rim of 8 around a full fill, which matches the
        // fill's start 8 from the left edge.
        var track = LayoutKit.Box(parent, "track" + name, new Vector2(SelectViewMediator.BarWidth + 16f, SelectViewMediator.BarHeight + 16f),
            Palette.Track, new Vector2(0f, y - 7f), LayoutKit.TopRight);
        track.Sprite = UiSprites.Pill;
        track.Type = ImageType.Sliced;
        // Anchored at the left middle with no width, so it grows to the right when its width is
        // set.
        var fill = LayoutKit.Box(track.Transform, "property" + name, new Vector2(0f, SelectViewMediator.BarHeight), color, new Vector2(8f, 0f),
            new Vector2(0f, 0.5f));
        fill.Sprite = UiSprites.Pill;
        fill.Type = ImageType.Sliced;
        return fill.RectTransform;
    }
}
