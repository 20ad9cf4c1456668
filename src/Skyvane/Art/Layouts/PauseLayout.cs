/*
 * Builds the pause popup under a given root and wires its controls into a PauseViewComponent.
 * Build makes the frame, calls Row once for sound and once for vibration, then adds Back and
 * Continue at the bottom. Row lays out the icon and label and gets its switch from SliderSwitch,
 * which returns a SliderButton holding both the tap target and the slider that shows the state.
 * Nothing here sets a switch's value or listens for taps.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>The pause popup: the title ribbon, a row each for sound and vibration with its slider switch, then Back and Continue.</summary>
public static class PauseLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 780f);
    private const float RowHeight = 180f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Pause", PanelSize);
        popup.Close.GameObject.SetActive(false);
        var view = root.AddComponent<PauseViewComponent>();
        view.txtTitle = popup.Title;
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        view.btnSound = Row(popup.Body, "sound", KitIcon.Speaker, width, -30f, out view.txtSound);
        // The second row starts one row height and one gap below the first, so a change to
        // RowHeight moves it too.
        view.btnShake = Row(popup.Body, "shake", KitIcon.Vibration, width, -30f - RowHeight - UiMetrics.Gap, out view.txtShock);
        var back = LayoutKit.SecondaryButton(popup.Body, "btn_back", "Back", new Vector2(-210f, 40f), LayoutKit.Bottom, new Vector2(360f, UiMetrics.ButtonHeight));
        view.btnBack = back.button;
        view.txtBack = back.txtLabel;
        var cont = LayoutKit.PrimaryButton(popup.Body, "btn_continue", "Continue", new Vector2(210f, 40f), LayoutKit.Bottom, new Vector2(400f, UiMetrics.ButtonHeight));
        view.btnContinue = cont.button;
        view.txtContinues = cont.txtLabel;
    }

    private static SliderButton Row(Transform body, string name, KitIcon icon, float width, float y, out Text? label)
    {
        var row = LayoutKit.Panel(body, "img_" + name, new Vector2(width, RowHeight), new Vector2(0f, y), LayoutKit.Top, inner: true);
        LayoutKit.Icon(row.Transform, "img_icon", icon, 110f, new Vector2(UiMetrics.Gap, 0f), new Vector2(0f, 0.5f));
        // The icon starts one gap in and is 110 wide, so the label begins after that and a second
        // gap.
        float left = UiMetrics.Gap * 2f + 110f;
        // Taking 280 off the width keeps the label clear of the 230-wide switch and the gap at its
        // right. The row's name doubles as the starting text.
        label = LayoutKit.Label(row.Transform, "txt_" + name, name, UiMetrics.HeadingText, new Vector2(width - left - 280f, 90f),
            new Vector2(left, 0f), Palette.Text, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f));
        return SliderSwitch(row.Transform, "btn_" + name);
    }

    // A pill track whose green fill and white knob slide with the value; the tap goes to the button over it.
    private static SliderButton SliderSwitch(Transform parent, string name)
    {
        var size = new Vector2(230f, 100f);
        var go = LayoutKit.Node(parent, name, size, new Vector2(-UiMetrics.Gap, 0f), new Vector2(1f, 0.5f));
        var track = go.AddComponent<Image>();
        track.Sprite = UiSprites.Pill;
        track.Type = ImageType.Sliced;
        track.Color = Palette.ButtonGrey;
        var button = go.AddComponent<Button>();
        button.PressedColor = KitButton.PressedTint;
        // The slider only shows the state; the tap goes to the button on the track.
        var sliderNode = LayoutKit.Fill(go.Transform, "slider");
        var fillArea = LayoutKit.Fill(sliderNode.Transform, "fill_area");
        var fill = LayoutKit.Fill(fillArea.Transform, "img_fill").AddComponent<Image>();
        fill.Sprite = UiSprites.Pill;
        fill.Type = ImageType.Sliced;
        fill.Color = Palette.ButtonGreen;
        fill.RaycastTarget = false;
        var handleArea = LayoutKit.Fill(sliderNode.Transform, "handle_area");
        // Insetting by 50, half the track's height, leaves a handle area 130 wide. A knob 84
        // across centred on either edge of it then stays 8 units inside the track's end (50 - 42).
        handleArea.RectTransform!.OffsetMin = new Vector2(50f, 0f);
        handleArea.RectTransform.OffsetMax = new Vector2(-50f, 0f);
        var knob = LayoutKit.Icon(handleArea.Transform, "img_knob", UiSprites.Disc, 84f);
        knob.RaycastTarget = false;
        var slider = sliderNode.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = knob.RectTransform;
        // The slider takes no input of its own, and the fill and knob let taps through, so the
        // value changes from code and not by dragging.
        slider.Interactable = false;
        var widget = go.AddComponent<SliderButton>();
        widget.btnClick = button;
        widget.sliderArea = slider;
        return widget;
    }
}
