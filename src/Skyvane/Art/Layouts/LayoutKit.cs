using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The screen kit: the parts every screen is drawn from, so all screens share one look (colours from
/// <see cref="Palette"/>, sizes and the type scale from <see cref="UiMetrics"/>). Positions and sizes are design
/// pixels; anchors default to the parent's centre, and a part's pivot is its anchor. docs/screen-kit.md shows how a
/// screen is put together from them.
/// </summary>
public static class LayoutKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A new interface node under the parent, centred, of the given size.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent, false);
        var rect = go.RectTransform!;
        var a = anchor ?? Center;
        rect.AnchorMin = a;
        rect.AnchorMax = a;
        rect.Pivot = a;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>A node that fills its parent.</summary>
    public static GameObject Fill(Transform parent, string name)
    {
        var go = new GameObject(name, rect: true);
        go.Transform.SetParent(parent, false);
        go.RectTransform!.Stretch();
        return go;
    }

    /// <summary>The dimming background of a popup ("img_bg_1"), filling the screen and taking the touches under it.</summary>
    public static Image DimBackground(Transform parent)
    {
        var go = Fill(parent, "img_bg_1");
        var rect = go.RectTransform!;
        // Reach past the screen so the dim also covers letterbox rounding at the edges.
        rect.OffsetMin = new Vector2(-200f, -200f);
        rect.OffsetMax = new Vector2(200f, 200f);
        var image = go.AddComponent<Image>();
        image.Color = Palette.Dim;
        return image;
    }

    public static Image Panel(Transform parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null, bool inner = false)
    {
        var go = Node(parent, name, size, position, anchor);
        var image = go.AddComponent<Image>();
        image.Sprite = inner ? UiSprites.PanelInner : UiSprites.Panel;
        image.Type = ImageType.Sliced;
        return image;
    }

    public static Image Box(Transform parent, string name, Vector2 size, Color color, Vector2 position = default, Vector2? anchor = null)
    {
        var image = Node(parent, name, size, position, anchor).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, float fontSize, Vector2 size, Vector2 position = default,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var text = Node(parent, name, size, position, anchor).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? Palette.Text;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label with a dark shadow, for text that sits on art (buttons, ribbons, pictures).</summary>
    public static Text ShadowLabel(Transform parent, string name, string content, float fontSize, Vector2 size, Vector2 position = default,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var text = Label(parent, name, content, fontSize, size, position, color, alignment, anchor);
        text.ShadowColor = Palette.TextShadow;
        text.ShadowOffset = new Vector2(0f, -fontSize * 0.07f);
        return text;
    }

    /// <summary>A coloured button with its caption in a child named "txt", and the kit's pressed and disabled looks.</summary>
    public static Button Button(Transform parent, string name, string caption, Color color, Vector2 size, Vector2 position = default,
        Vector2? anchor = null, float fontSize = UiMetrics.HeadingText) =>
        KitButtonOf<KitButton>(parent, name, caption, color, size, position, anchor, fontSize).button;

    /// <summary>The main action of a screen: green (or gold), the largest button.</summary>
    public static KitButton PrimaryButton(Transform parent, string name, string caption, Vector2 position = default, Vector2? anchor = null,
        Vector2? size = null, bool gold = false) =>
        KitButtonOf<KitButton>(parent, name, caption, gold ? Palette.Gold : Palette.ButtonGreen,
            size ?? new Vector2(UiMetrics.MainButtonWidth, UiMetrics.ButtonHeight), position, anchor, UiMetrics.HeadingText,
            gold ? Palette.TextDark : null);

    /// <summary>A second choice beside the main action: blue.</summary>
    public static KitButton SecondaryButton(Transform parent, string name, string caption, Vector2 position = default, Vector2? anchor = null,
        Vector2? size = null) =>
        KitButtonOf<KitButton>(parent, name, caption, Palette.ButtonBlue,
            size ?? new Vector2(UiMetrics.ButtonWidth, UiMetrics.ButtonHeight), position, anchor, UiMetrics.HeadingText);

    /// <summary>
    /// A rewarded-video button: purple with a play mark before the caption; greyed with loading dots until a video
    /// is loaded (set <see cref="VideoButton.IsLoaded"/>, or call <see cref="VideoButton.SetLoaded"/>).
    /// </summary>
    public static VideoButton VideoButton(Transform parent, string name, string caption, Vector2 position = default, Vector2? anchor = null,
        Vector2? size = null)
    {
        var s = size ?? new Vector2(UiMetrics.MainButtonWidth, UiMetrics.ButtonHeight);
        var video = KitButtonOf<VideoButton>(parent, name, caption, Palette.ButtonPurple, s, position, anchor, UiMetrics.HeadingText);
        video.caption = caption;
        float iconSize = MathF.Min(UiMetrics.IconSize, s.Y - 40f);
        IconBesideLabel(video, KitIcon.Play, iconSize, s);
        var dots = ShadowLabel(video.Transform, "txt_loading", "", UiMetrics.NumberText, video.txtLabel!.RectTransform.SizeDelta,
            video.txtLabel.RectTransform.AnchoredPosition, alignment: TextAnchor.MiddleLeft);
        dots.Enabled = false;
        video.txtLoading = dots;
        return video;
    }

    /// <summary>A button with a price: the currency's icon and the number, white when affordable and red when not.</summary>
    public static PriceButton PriceButton(Transform parent, string name, KitCurrency currency, string price, Vector2 position = default,
        Vector2? anchor = null, Vector2? size = null)
    {
        var s = size ?? new Vector2(UiMetrics.ButtonWidth, UiMetrics.ButtonHeight);
        var color = currency == KitCurrency.Diamond ? Palette.ButtonBlue : Palette.ButtonGreen;
        var button = KitButtonOf<PriceButton>(parent, name, price, color, s, position, anchor, UiMetrics.NumberText);
        IconBesideLabel(button, IconOf(currency), UiMetrics.SmallIconSize + 8f, s);
        button.SetPrice(price, affordable: true);
        return button;
    }

    /// <summary>The round red close control ("btn_close") at the top-right corner of a panel.</summary>
    public static Button CloseButton(Transform panel) => CloseButton(panel, new Vector2(-16f, -16f), TopRight);

    /// <summary>The round red close control ("btn_close"), its centre at the position from the anchor.</summary>
    public static Button CloseButton(Transform panel, Vector2 position, Vector2 anchor)
    {
        var size = new Vector2(UiMetrics.CloseButtonSize, UiMetrics.CloseButtonSize);
        var go = Node(panel, "btn_close", size, position, anchor);
        go.RectTransform!.Pivot = Center;
        var image = go.AddComponent<Image>();
        image.Sprite = UiSprites.Close;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = KitButton.PressedTint;
        var look = go.AddComponent<KitButton>();
        look.button = button;
        return button;
    }

    public static Image Icon(Transform parent, string name, Sprite? sprite, float size, Vector2 position = default, Vector2? anchor = null)
    {
        var image = Node(parent, name, new Vector2(size, size), position, anchor).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>One of the kit's drawn icons.</summary>
    public static Image Icon(Transform parent, string name, KitIcon icon, float size, Vector2 position = default, Vector2? anchor = null) =>
        Icon(parent, name, IconArt.Get(icon), size, position, anchor);

    public static KitIcon IconOf(KitCurrency currency) => currency switch
    {
        KitCurrency.Diamond => KitIcon.Diamond,
        KitCurrency.PlaneBox => KitIcon.GiftBox,
        _ => KitIcon.Coin,
    };

    /// <summary>A popup: dim background, a panel with the title ribbon and a close control; returns the panel.</summary>
    public static Image Popup(GameObject root, string title, Vector2 panelSize) => PopupFrame(root, title, panelSize).Panel;

    /// <summary>
    /// A popup frame on the dimming background: the panel ("panel", centred), a title ribbon across its top edge
    /// ("img_ribbon" with "txt_title"), the round close control at its top-right corner ("btn_close") and the body
    /// ("body") under the ribbon, where the screen lays out its content.
    /// </summary>
    public static KitPopup PopupFrame(GameObject root, string title, Vector2 panelSize)
    {
        DimBackground(root.Transform);
        var panel = Panel(root.Transform, "panel", panelSize);
        var titleText = TitleRibbon(panel.Transform, title, panelSize.X + 40f);
        var close = CloseButton(panel.Transform);
        var body = Fill(panel.Transform, "body").RectTransform!;
        body.OffsetMin = new Vector2(UiMetrics.Margin, UiMetrics.Margin);
        body.OffsetMax = new Vector2(-UiMetrics.Margin, -(UiMetrics.RibbonHeight * 0.5f + UiMetrics.Gap));
        return new KitPopup(panel, titleText, close, body);
    }

    /// <summary>The title ribbon ("img_ribbon") centred on the top edge of a panel; returns its text ("txt_title").</summary>
    public static Text TitleRibbon(Transform panel, string title, float width)
    {
        var ribbon = Node(panel, "img_ribbon", new Vector2(width, UiMetrics.RibbonHeight), Vector2.Zero, Top);
        ribbon.RectTransform!.Pivot = Center;
        var image = ribbon.AddComponent<Image>();
        image.Sprite = UiSprites.Ribbon;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        // Room is left at the right for the close control that overlaps the panel's corner.
        var text = ShadowLabel(ribbon.Transform, "txt_title", title, UiMetrics.TitleText,
            new Vector2(width - 2f * UiMetrics.CloseButtonSize - 40f, UiMetrics.RibbonHeight - 20f), new Vector2(0f, 4f));
        return text;
    }

    /// <summary>A currency counter: a dark pill with the icon at its left end and the number beside it.</summary>
    public static IconText CurrencyText(Transform parent, string name, KitCurrency currency, string value, float width = 300f,
        Vector2 position = default, Vector2? anchor = null)
    {
        const float height = 76f;
        var go = Node(parent, name, new Vector2(width, height), position, anchor);
        var bg = go.AddComponent<Image>();
        bg.Sprite = UiSprites.Pill;
        bg.Type = ImageType.Sliced;
        bg.Color = new Color(Palette.PanelWell, 220);
        bg.RaycastTarget = false;
        var widget = go.AddComponent<IconText>();
        float icon = height + 12f;
        widget.imgIcon = Icon(go.Transform, "img_icon", IconOf(currency), icon, new Vector2(-10f, 0f), new Vector2(0f, 0.5f));
        widget.txtValue = ShadowLabel(go.Transform, "txt_value", value, UiMetrics.NumberText, new Vector2(width - icon - 20f, height),
            new Vector2(-16f, 2f), Palette.Text, TextAnchor.MiddleRight, new Vector2(1f, 0.5f));
        return widget;
    }

    /// <summary>The red dot ("img_red") on the top-right corner of a button whose feature has something to claim; hidden until shown.</summary>
    public static Image RedDot(Transform button)
    {
        var dot = Icon(button, "img_red", UiSprites.Disc, UiMetrics.RedDotSize, new Vector2(-6f, -6f), TopRight);
        dot.RectTransform.Pivot = Center;
        dot.Color = Palette.RedDot;
        dot.GameObject.SetActive(false);
        return dot;
    }

    /// <summary>A progress bar: a dark track and a fill from the left in the colour given (gold by default), with its text over it.</summary>
    public static KitProgressBar ProgressBar(Transform parent, string name, float width, Vector2 position = default, Vector2? anchor = null,
        Color? color = null, bool withText = true)
    {
        var go = Node(parent, name, new Vector2(width, UiMetrics.ProgressHeight), position, anchor);
        var track = go.AddComponent<Image>();
        track.Sprite = UiSprites.Pill;
        track.Type = ImageType.Sliced;
        track.Color = Palette.Track;
        track.RaycastTarget = false;
        var fillNode = Fill(go.Transform, "img_fill");
        fillNode.RectTransform!.OffsetMin = new Vector2(5f, 5f);
        fillNode.RectTransform.OffsetMax = new Vector2(-5f, -5f);
        var fill = fillNode.AddComponent<Image>();
        fill.Sprite = UiSprites.Pill;
        fill.Type = ImageType.Sliced;
        fill.Color = color ?? Palette.Gold;
        fill.RaycastTarget = false;
        var bar = go.AddComponent<KitProgressBar>();
        bar.imgFill = fill;
        if (withText)
        {
            bar.txtValue = ShadowLabel(go.Transform, "txt_value", "", UiMetrics.SmallText, new Vector2(width - 20f, UiMetrics.ProgressHeight + 10f),
                new Vector2(0f, 2f));
            bar.txtValue.ShadowColor = new Color(0, 0, 0, 230);
        }
        return bar;
    }

    /// <summary>A star, lit (gold) or not (dark).</summary>
    public static Image Star(Transform parent, string name, float size, bool lit, Vector2 position = default, Vector2? anchor = null) =>
        Icon(parent, name, lit ? KitIcon.Star : KitIcon.StarEmpty, size, position, anchor);

    public static void SetStar(Image star, bool lit) => star.Sprite = IconArt.Get(lit ? KitIcon.Star : KitIcon.StarEmpty);

    /// <summary>A lock badge: a dark pill with the lock and the reason ("Level 12"); returns the reason's text.</summary>
    public static Text LockBadge(Transform parent, string name, string reason, Vector2 position = default, Vector2? anchor = null)
    {
        var measurer = Engine.Host.GameLoop.Current.TextMeasurer;
        const float height = 80f;
        float width = MathF.Max(200f, measurer.MeasureWidth(reason, UiMetrics.SmallText) + height + 50f);
        var go = Node(parent, name, new Vector2(width, height), position, anchor);
        var bg = go.AddComponent<Image>();
        bg.Sprite = UiSprites.Pill;
        bg.Type = ImageType.Sliced;
        bg.Color = new Color(10, 14, 30, 225);
        bg.RaycastTarget = false;
        Icon(go.Transform, "img_lock", KitIcon.Lock, height - 8f, new Vector2(8f, 0f), new Vector2(0f, 0.5f));
        return Label(go.Transform, "txt_reason", reason, UiMetrics.SmallText, new Vector2(width - height - 24f, height),
            new Vector2(-18f, 0f), Palette.Text, TextAnchor.MiddleRight, new Vector2(1f, 0.5f));
    }

    /// <summary>
    /// A list row ("row"): a rounded well with the icon on the left, the title and detail lines beside it, and an
    /// action slot at the right end for a button or a state mark.
    /// </summary>
    public static KitListRow ListRow(Transform parent, string name, float width, Vector2 position = default, Vector2? anchor = null,
        KitIcon? icon = null, string title = "", string detail = "", float actionWidth = 300f)
    {
        float h = UiMetrics.RowHeight;
        var go = Node(parent, name, new Vector2(width, h), position, anchor ?? Top);
        var bg = go.AddComponent<Image>();
        bg.Sprite = UiSprites.PanelInner;
        bg.Type = ImageType.Sliced;
        var iconImage = Icon(go.Transform, "img_icon", icon.HasValue ? IconArt.Get(icon.Value) : null, h - 50f,
            new Vector2(UiMetrics.Gap, 0f), new Vector2(0f, 0.5f));
        if (!icon.HasValue) iconImage.Enabled = false;
        float textX = UiMetrics.Gap * 2f + h - 50f;
        float textWidth = width - textX - actionWidth - UiMetrics.Gap;
        var titleText = Label(go.Transform, "txt_title", title, UiMetrics.HeadingText, new Vector2(textWidth, 64f),
            new Vector2(textX, 28f), Palette.Text, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f));
        var detailText = Label(go.Transform, "txt_detail", detail, UiMetrics.SmallText, new Vector2(textWidth, 50f),
            new Vector2(textX, -34f), Palette.TextMuted, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f));
        var action = Node(go.Transform, "action", new Vector2(actionWidth, h - 30f), new Vector2(-UiMetrics.Gap * 0.5f, 0f),
            new Vector2(1f, 0.5f)).RectTransform!;
        return new KitListRow(bg, iconImage, titleText, detailText, action);
    }

    /// <summary>Shows a row's state: a gold edge when claimable, dimmed with a tick when claimed, greyed when locked.</summary>
    public static void SetRowState(KitListRow row, KitRowState state)
    {
        row.Background.Sprite = state == KitRowState.Claimable ? UiSprites.RowClaimable : UiSprites.PanelInner;
        var go = row.Background.GameObject;
        GameExtensions.SetGraphicGray(go, state != KitRowState.Locked);
        row.Background.Color = state == KitRowState.Claimed ? new Color(190, 190, 190) : Color.White;
        var tick = row.Action.Find("img_done");
        if (state == KitRowState.Claimed && tick == null)
            tick = Icon(row.Action, "img_done", KitIcon.Check, UiMetrics.IconSize + 20f).Transform;
        tick?.GameObject.SetActive(state == KitRowState.Claimed);
    }

    /// <summary>A tab ("tab_…" by name): gold while selected, dark otherwise.</summary>
    public static KitTab Tab(Transform parent, string name, string caption, float width, Vector2 position = default, Vector2? anchor = null)
    {
        var go = Node(parent, name, new Vector2(width, UiMetrics.TabHeight), position, anchor);
        var bg = go.AddComponent<Image>();
        bg.Sprite = UiSprites.Pill;
        bg.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.PressedColor = KitButton.PressedTint;
        var look = go.AddComponent<KitButton>();
        look.button = button;
        var tab = go.AddComponent<KitTab>();
        tab.button = button;
        tab.imgBg = bg;
        tab.txtLabel = Label(go.Transform, "txt", caption, UiMetrics.BodyText, new Vector2(width - 30f, UiMetrics.TabHeight - 10f));
        look.txtLabel = tab.txtLabel;
        tab.SetSelected(false);
        return tab;
    }

    /// <summary>An on/off switch ("img_on" and "img_off" under one button); the screen shows one look.</summary>
    public static KitSwitch Switch(Transform parent, string name, Vector2 position = default, Vector2? anchor = null)
    {
        var size = new Vector2(220f, 100f);
        var go = Node(parent, name, size, position, anchor);
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Transparent;
        var button = go.AddComponent<Button>();
        button.PressedColor = KitButton.PressedTint;
        var look = go.AddComponent<KitButton>();
        look.button = button;
        var on = SwitchLook(go.Transform, "img_on", Palette.ButtonGreen, knobRight: true, "ON");
        var off = SwitchLook(go.Transform, "img_off", Palette.ButtonGrey, knobRight: false, "OFF");
        var result = new KitSwitch(button, on, off);
        result.Show(true);
        return result;
    }

    /// <summary>A one-line text field: a dark well with the text in it, numbers only unless told otherwise.</summary>
    public static InputField InputField(Transform parent, string name, string text, float width, Vector2 position = default,
        Vector2? anchor = null, InputContentType type = InputContentType.IntegerNumber)
    {
        const float height = 90f;
        var go = Node(parent, name, new Vector2(width, height), position, anchor);
        var bg = go.AddComponent<Image>();
        bg.Sprite = UiSprites.Pill;
        bg.Type = ImageType.Sliced;
        bg.Color = Palette.PanelWell;
        var field = go.AddComponent<InputField>();
        field.TargetGraphic = bg;
        field.HighlightedColor = new Color(230, 240, 255);
        var label = Label(go.Transform, "Text", text, UiMetrics.BodyText, new Vector2(width - 40f, height), Vector2.Zero, Palette.Text);
        label.RichText = false;
        field.TextComponent = label;
        field.ContentType = type;
        field.CharacterLimit = 12;
        field.Text = text;
        return field;
    }

    private static GameObject SwitchLook(Transform parent, string name, Color color, bool knobRight, string caption)
    {
        var track = Fill(parent, name);
        var image = track.AddComponent<Image>();
        image.Sprite = UiSprites.Pill;
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        var knob = Icon(track.Transform, "img_knob", UiSprites.Disc, 84f, new Vector2(knobRight ? -8f : 8f, 0f),
            new Vector2(knobRight ? 1f : 0f, 0.5f));
        knob.Color = Color.White;
        ShadowLabel(track.Transform, "txt", caption, UiMetrics.SmallText, new Vector2(120f, 90f),
            new Vector2(knobRight ? 22f : -22f, 0f), Palette.Text, TextAnchor.MiddleCenter,
            new Vector2(knobRight ? 0f : 1f, 0.5f));
        return track;
    }

    // A sliced button of the colour with its caption ("txt"), the pressed tint and the kit's press look.
    private static T KitButtonOf<T>(Transform parent, string name, string caption, Color color, Vector2 size, Vector2 position,
        Vector2? anchor, float fontSize, Color? textColor = null) where T : KitButton, new()
    {
        var go = Node(parent, name, size, position, anchor);
        var image = go.AddComponent<Image>();
        image.Sprite = UiSprites.Button(color);
        image.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = KitButton.PressedTint;
        var label = ShadowLabel(go.Transform, "txt", caption, fontSize, size - new Vector2(24f, 12f), new Vector2(0f, 4f),
            textColor ?? Palette.Text);
        if (textColor.HasValue) label.ShadowColor = Color.Transparent;
        var look = go.AddComponent<T>();
        look.button = button;
        look.txtLabel = label;
        return look;
    }

    // An icon at the left of a button's caption; the two are centred together whenever the caption changes.
    private static void IconBesideLabel(KitButton button, KitIcon icon, float iconSize, Vector2 size)
    {
        button.imgIcon = Icon(button.Transform, "img_icon", icon, iconSize, new Vector2(0f, 4f));
        button.txtLabel!.Alignment = TextAnchor.MiddleLeft;
        button.txtLabel.RectTransform.SizeDelta = new Vector2(size.X - iconSize - 50f, button.txtLabel.RectTransform.SizeDelta.Y);
        button.LayoutIconAndLabel();
    }
}
