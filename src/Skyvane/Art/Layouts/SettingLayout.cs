/*
 * Builds the settings popup under a given root and hands its controls to the SettingViewComponent
 * it adds there. Row makes the well and label of a setting, then Build puts an on icon, an off
 * icon and a switch on it. The on looks and the off looks go into separate lists on the view, so a
 * setting is shown by activating one list and deactivating the other. Build itself does not choose
 * a state.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>The settings popup: a titled frame with a row for sound and a row for vibration, each with its switch.</summary>
public static class SettingLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 580f);
    private const float RowHeight = 190f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Settings", PanelSize);
        var view = root.AddComponent<SettingViewComponent>();
        view.txtTitle = popup.Title;
        view.btnClose = popup.Close;

        var body = popup.Body;
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        var sound = Row(body, "sound", width, -30f, out view.txtSound);
        // The on and off icons take the same place in the row, so they overlap until one of the
        // two lists is hidden.
        var soundOn = LayoutKit.Icon(sound.Transform, "img_sound_on", KitIcon.Speaker, 120f, new Vector2(UiMetrics.Gap, 0f), new Vector2(0f, 0.5f));
        var soundOff = LayoutKit.Icon(sound.Transform, "img_sound_off", KitIcon.SpeakerOff, 120f, new Vector2(UiMetrics.Gap, 0f), new Vector2(0f, 0.5f));
        var soundSwitch = LayoutKit.Switch(sound.Transform, "btn_sound", new Vector2(-UiMetrics.Gap, 0f), new Vector2(1f, 0.5f));
        view.btnSound = soundSwitch.Button;
        // The switch's look and the icon go in together, so that they change as one when the list
        // is toggled.
        view.SoundOpenGameObjects.Add(soundSwitch.OnLook);
        view.SoundOpenGameObjects.Add(soundOn.GameObject);
        view.SoundCloseGameObjects.Add(soundSwitch.OffLook);
        view.SoundCloseGameObjects.Add(soundOff.GameObject);

        // Starts one row height and one gap below the sound row; with a gap of 20 that is -30 -
        // 190 - 20 = -240.
        var shake = Row(body, "shake", width, -30f - RowHeight - UiMetrics.Gap, out view.txtShock);
        var shakeOn = LayoutKit.Icon(shake.Transform, "img_shake_on", KitIcon.Vibration, 120f, new Vector2(UiMetrics.Gap, 0f), new Vector2(0f, 0.5f));
        var shakeOff = LayoutKit.Icon(shake.Transform, "img_shake_off", KitIcon.Vibration, 120f, new Vector2(UiMetrics.Gap, 0f), new Vector2(0f, 0.5f));
        // Both shake icons use the same picture, so grey is what tells off from on.
        shakeOff.Grey = true;
        var shakeSwitch = LayoutKit.Switch(shake.Transform, "btn_shake", new Vector2(-UiMetrics.Gap, 0f), new Vector2(1f, 0.5f));
        view.btnShake = shakeSwitch.Button;
        view.ShakeOpenGameObjects.Add(shakeSwitch.OnLook);
        view.ShakeOpenGameObjects.Add(shakeOn.GameObject);
        view.ShakeCloseGameObjects.Add(shakeSwitch.OffLook);
        view.ShakeCloseGameObjects.Add(shakeOff.GameObject);
    }

    // A well across the body with the setting's name between its icon (left) and its switch (right).
    private static GameObject Row(Transform body, string name, float width, float y, out Text? label)
    {
        var row = LayoutKit.Panel(body, "img_" + name, new Vector2(width, RowHeight), new Vector2(0f, y), LayoutKit.Top, inner: true).GameObject;
        // Room for a gap, the 120 wide icon and a second gap. The label then also gives up 260 on
        // the right for the switch. A larger icon in Build needs the same change here.
        float left = UiMetrics.Gap * 2f + 120f;
        label = LayoutKit.Label(row.Transform, "txt_" + name, name, UiMetrics.HeadingText, new Vector2(width - left - 260f, 90f),
            new Vector2(left, 0f), Palette.Text, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f));
        return row;
    }
}
