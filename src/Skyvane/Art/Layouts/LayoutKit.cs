using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>
/// Building blocks for screen layouts, so every screen shares one look: sliced panels, labelled buttons, icons and
/// the dimming background. Positions and sizes are design pixels; anchors default to the parent's centre.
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

    /// <summary>A coloured button with its caption in a child named "txt".</summary>
    public static Button Button(Transform parent, string name, string caption, Color color, Vector2 size, Vector2 position = default,
        Vector2? anchor = null, float fontSize = UiMetrics.HeadingText)
    {
        var go = Node(parent, name, size, position, anchor);
        var image = go.AddComponent<Image>();
        image.Sprite = UiSprites.Button(color);
        image.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = Label(go.Transform, "txt", caption, fontSize, size - new Vector2(24f, 12f));
        label.RectTransform.AnchoredPosition = new Vector2(0f, 4f);
        return button;
    }

    /// <summary>The round close control ("btn_close") at the top-right corner of a panel.</summary>
    public static Button CloseButton(Transform panel) => CloseButton(panel, new Vector2(24f, 24f), TopRight);

    /// <summary>The round close control ("btn_close"), its centre at the position from the anchor.</summary>
    public static Button CloseButton(Transform panel, Vector2 position, Vector2 anchor)
    {
        var size = new Vector2(UiMetrics.CloseButtonSize, UiMetrics.CloseButtonSize);
        var go = Node(panel, "btn_close", size, position, anchor);
        go.RectTransform!.Pivot = Center;
        var image = go.AddComponent<Image>();
        image.Sprite = UiSprites.Close;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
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

    /// <summary>A popup: dim background, a titled panel with a close control; returns the panel.</summary>
    public static Image Popup(GameObject root, string title, Vector2 panelSize)
    {
        DimBackground(root.Transform);
        var panel = Panel(root.Transform, "panel", panelSize);
        Label(panel.Transform, "txt_title", title, UiMetrics.TitleText, new Vector2(panelSize.X - 200f, 110f),
            new Vector2(0f, -30f), Palette.Gold, anchor: Top);
        CloseButton(panel.Transform);
        return panel;
    }
}
