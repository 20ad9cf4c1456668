/*
 * Shows the share popup and turns the player's choice into a message for CallbackHandler.
 * SdkUtils.ShareFaceBook opens it when there is no host activity, having first set CurShareType,
 * without which the answer would be ignored. Open attaches the component and runs Build, whose
 * buttons all lead to Answer.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art;
using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Platform.Host;

/// <summary>
/// The desktop's share sheet: the game's link to copy, and Shared / Cancel, which answer the receiver as the host's
/// share result would.
/// </summary>
public sealed class ShareDialog : Component
{
    /// <summary>
    /// Set by the first answer and never cleared, so one dialog sends one message at most.
    /// </summary>
    private bool _answered;

    /// <summary>
    /// Null until Build has run; Open calls it before returning the dialog.
    /// </summary>
    public Button SharedButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    public static ShareDialog Open(Transform layer, string message, string url)
    {
        var root = LayoutKit.Fill(layer, "ShareDialog");
        var dialog = root.AddComponent<ShareDialog>();
        dialog.Build(message, url);
        return dialog;
    }

    private void Build(string message, string url)
    {
        var panel = LayoutKit.Popup(GameObject, "Share", new Vector2(UiMetrics.PopupWidth, 760f));
        // Searched before Shared and Cancel are added, so neither can be mistaken for the popup's
        // own button.
        var close = panel.GetComponentInChildren<Button>();
        close?.OnClick.AddListener(() => Answer("ShareFail"));

        LayoutKit.Label(panel.Transform, "txt_message", message, UiMetrics.HeadingText, new Vector2(820f, 80f), new Vector2(0f, 170f));
        LayoutKit.Label(panel.Transform, "txt_how", "Copy this link and share it:", UiMetrics.BodyText, new Vector2(820f, 70f),
            new Vector2(0f, 80f), Palette.TextMuted);
        var box = LayoutKit.Panel(panel.Transform, "img_link", new Vector2(820f, 150f), new Vector2(0f, -40f), inner: true);
        var link = LayoutKit.Label(box.Transform, "txt_link", url, UiMetrics.SmallText, new Vector2(780f, 130f), color: Palette.Diamond);
        link.Wrap = true;

        // Centres 420 apart at a width of 380 leave a gap of 40 between the two buttons.
        SharedButton = LayoutKit.Button(panel.Transform, "btn_shared", "Shared", Palette.ButtonGreen,
            new Vector2(380f, UiMetrics.ButtonHeight), new Vector2(-210f, 70f), LayoutKit.Bottom);
        SharedButton.OnClick.AddListener(() => Answer("ShareSuc"));
        CancelButton = LayoutKit.Button(panel.Transform, "btn_cancel", "Cancel", Palette.ButtonBlue,
            new Vector2(380f, UiMetrics.ButtonHeight), new Vector2(210f, 70f), LayoutKit.Bottom);
        CancelButton.OnClick.AddListener(() => Answer("ShareFail"));
    }

    private void Answer(string message)
    {
        if (_answered) return;
        // Set before the message goes out, so a share action that leads back here cannot answer
        // twice.
        _answered = true;
        GameObject.Destroy(GameObject);
        // The text "desktop" is only logged on success; which share is meant comes from
        // CurShareType.
        CallbackHandler.SendMessage(message, "desktop");
    }
}
