/*
 * Builds the rating prompt and hands its texts, stars and two buttons to a GradeComponent. Each
 * star is both a picture and a button, kept in two lists that share one order.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Features;

namespace Skyvane.Art.Layouts;

/// <summary>The rating prompt: a question, five tappable stars, "submit" and "not now".</summary>
public static class GradeLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 740f);
    private const float StarSize = 130f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Rate us", PanelSize);
        var view = root.AddComponent<GradeComponent>();
        view.txtTitle = popup.Title;
        // The prompt is answered by its two buttons; the corner close is not part of it.
        popup.Close.GameObject.SetActive(false);

        var body = popup.Body;
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        view.txtContent = LayoutKit.Label(body, "txtContent", "Do you enjoy the game? Give us five stars!", UiMetrics.BodyText,
            new Vector2(width, 160f), new Vector2(0f, -20f), Palette.Text, TextAnchor.MiddleCenter, LayoutKit.Top);
        view.txtContent.Wrap = true;
        float step = StarSize + UiMetrics.Gap;
        for (int i = 0; i < 5; i++)
        {
            // Subtracting 2 centres five stars: the offsets run from -2 to 2 steps, with the third
            // star at x = 0. Another number of stars needs another middle value.
            var pos = new Vector2((i - 2) * step, -270f);
            var star = LayoutKit.Star(body, "imgStar" + i.ToString(CultureInfo.InvariantCulture), StarSize, true, pos, LayoutKit.Top);
            // Position refers to the pivot, so with a centred pivot -270 is the middle of the star
            // and scaling it keeps it in place.
            star.RectTransform.Pivot = LayoutKit.Center;
            // The image is the button's press area, so it has to receive raycasts.
            star.RaycastTarget = true;
            var button = star.GameObject.AddComponent<Button>();
            button.TargetGraphic = star;
            view.btnStars.Add(button);
            view.imgStars.Add(star);
        }
        // Two halves and one gap fill the width. With width 900 and gap 20, half is 440 and the
        // centres lie at -230 and 230, leaving 20 between the buttons.
        float half = (width - UiMetrics.Gap) * 0.5f;
        var size = new Vector2(half, UiMetrics.ButtonHeight);
        var notNow = LayoutKit.SecondaryButton(body, "notnow", "Not now", new Vector2(-(half + UiMetrics.Gap) * 0.5f, 30f), LayoutKit.Bottom, size);
        view.notnow = notNow;
        view.txtNotNow = notNow.txtLabel;
        var submit = LayoutKit.PrimaryButton(body, "submit", "Submit", new Vector2((half + UiMetrics.Gap) * 0.5f, 30f), LayoutKit.Bottom, size);
        view.submit = submit;
        view.txtSubmit = submit.txtLabel;
    }
}
