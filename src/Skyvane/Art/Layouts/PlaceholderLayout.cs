using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The layout of a screen whose own layout is not made yet: a panel naming the screen and a close control, so
/// the screen can be opened, seen and closed like any other.
/// </summary>
public static class PlaceholderLayout
{
    private const float BarHeight = 170f;
    private const float BadgeWidth = 470f;
    private const float BadgeHeight = 140f;
    private static readonly Vector2 PopupSize = new(UiMetrics.PopupWidth, 620f);
    private static readonly Vector2 BottomBarSize = new(Engine.Render.Screen.DesignWidth - 2f * UiMetrics.Margin, 300f);

    /// <summary>
    /// Builds the placeholder into the root (which fills its layer). <paramref name="badgePosition"/> places a
    /// badge from the anchor <paramref name="badgeAnchor"/>; the other styles have fixed places.
    /// </summary>
    public static void Build(GameObject root, string title, string path, PlaceholderStyle style, Action close,
        Vector2 badgeAnchor = default, Vector2 badgePosition = default)
    {
        root.RectTransform?.Stretch();
        Button closeButton;
        switch (style)
        {
            case PlaceholderStyle.Popup:
            {
                var panel = LayoutKit.Popup(root, title, PopupSize);
                PathLabel(panel.Transform, path, new Vector2(0f, -20f), LayoutKit.Center);
                closeButton = panel.Transform.Find("btn_close")!.GameObject.GetComponent<Button>()!;
                break;
            }
            case PlaceholderStyle.TopBar:
            {
                var size = new Vector2(Engine.Render.Screen.DesignWidth - 2f * UiMetrics.Margin, BarHeight);
                var bar = LayoutKit.Panel(root.Transform, "panel", size, new Vector2(0f, -UiMetrics.Margin), LayoutKit.Top);
                closeButton = Caption(bar, title, path);
                break;
            }
            case PlaceholderStyle.BottomBar:
            {
                var bar = LayoutKit.Panel(root.Transform, "panel", BottomBarSize, new Vector2(0f, UiMetrics.Margin), LayoutKit.Bottom);
                closeButton = Caption(bar, title, path);
                break;
            }
            case PlaceholderStyle.Backdrop:
            {
                var sky = LayoutKit.Fill(root.Transform, "img_sky").AddComponent<Image>();
                sky.Sprite = SkyArt.Gradient;
                sky.RaycastTarget = false;
                var badge = LayoutKit.Panel(root.Transform, "panel", new Vector2(BadgeWidthFor(title, path), BadgeHeight),
                    new Vector2(0f, UiMetrics.Margin), LayoutKit.Bottom, inner: true);
                closeButton = Caption(badge, title, path);
                break;
            }
            default:
            {
                var anchor = badgeAnchor == default ? LayoutKit.Center : badgeAnchor;
                var badge = LayoutKit.Panel(root.Transform, "panel", new Vector2(BadgeWidthFor(title, path), BadgeHeight),
                    badgePosition, anchor);
                closeButton = Caption(badge, title, path);
                break;
            }
        }
        closeButton.AddListenerWithSound(close, ResourcePath.BUTTON);
    }

    // Wide enough for the longer of the two lines beside the close control, within the screen.
    private static float BadgeWidthFor(string title, string path)
    {
        var measurer = Engine.Host.GameLoop.Current.TextMeasurer;
        float text = MathF.Max(measurer.MeasureWidth(title, UiMetrics.HeadingText), measurer.MeasureWidth(path, UiMetrics.SmallText));
        float needed = text + UiMetrics.CloseButtonSize + 4f * UiMetrics.Gap;
        return Math.Clamp(needed, BadgeWidth, Engine.Render.Screen.DesignWidth - 2f * UiMetrics.Margin);
    }

    // The screen's name on the left of a bar or badge, its layout path below it, and the close control on the right.
    private static Button Caption(Image panel, string title, string path)
    {
        var size = panel.RectTransform.SizeDelta;
        float textWidth = size.X - UiMetrics.CloseButtonSize - 3f * UiMetrics.Gap;
        float titleY = size.Y >= BarHeight ? 24f : 16f;
        LayoutKit.Label(panel.Transform, "txt_title", title, UiMetrics.HeadingText, new Vector2(textWidth, 70f),
            new Vector2(UiMetrics.Gap, titleY), Palette.Gold, Engine.Render.TextAnchor.MiddleLeft,
            new Vector2(0f, 0.5f));
        PathLabel(panel.Transform, path, new Vector2(UiMetrics.Gap, titleY - 56f), new Vector2(0f, 0.5f),
            textWidth, Engine.Render.TextAnchor.MiddleLeft);
        float inset = UiMetrics.Gap + UiMetrics.CloseButtonSize * 0.5f;
        return LayoutKit.CloseButton(panel.Transform, new Vector2(-inset, 0f), new Vector2(1f, 0.5f));
    }

    private static void PathLabel(Transform parent, string path, Vector2 position, Vector2 anchor, float width = 0f,
        Engine.Render.TextAnchor alignment = Engine.Render.TextAnchor.MiddleCenter)
    {
        if (width <= 0f) width = PopupSize.X - 2f * UiMetrics.Margin;
        LayoutKit.Label(parent, "txt_path", path, UiMetrics.SmallText, new Vector2(width, 50f), position, Palette.TextMuted,
            alignment, anchor);
    }
}
