using Microsoft.Xna.Framework;
using Skyvane.Art;
using Skyvane.Art.Layouts;
using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Boot;

/// <summary>
/// A notice over every screen while the saved state cannot be written: it says that progress will not be kept and
/// where the game tried to write. It shows for a while each time saving starts to fail, and lets taps through.
/// </summary>
public sealed class SaveWarning : Component
{
    /// <summary>Seconds (real time) the notice stays up after saving starts to fail.</summary>
    public const float ShowSeconds = 12f;

    /// <summary>Above every layer of the game, the loading screen's included.</summary>
    public const int SortingOrder = 500;

    public GameObject? panel;
    public Text? detail;

    private int _seenVersion;
    private float _left;

    public bool IsShown => panel != null && panel.ActiveSelf;

    /// <summary>Makes the notice's own canvas, kept across scenes.</summary>
    public static SaveWarning Create(GameLoop loop)
    {
        var canvas = SceneKit.RootCanvas("SaveWarningCanvas");
        canvas.SortingOrder = SortingOrder;
        var root = canvas.Transform;

        var box = LayoutKit.Panel(root, "panel_save_warning", new Vector2(UiMetrics.PopupWidth + 80f, 330f), new Vector2(0f, 260f));
        box.RaycastTarget = false;
        box.Color = new Color(255, 214, 214);
        LayoutKit.Label(box.Transform, "txt_title", "Progress will not be saved", UiMetrics.HeadingText,
            new Vector2(UiMetrics.PopupWidth, 70f), new Vector2(0f, -30f), Palette.Danger, anchor: LayoutKit.Top);
        var text = LayoutKit.Label(box.Transform, "txt_detail", "", UiMetrics.SmallText + 2f,
            new Vector2(UiMetrics.PopupWidth, 210f), new Vector2(0f, -105f), Palette.Text, anchor: LayoutKit.Top);
        text.Wrap = true;
        box.GameObject.SetActive(false);

        var warning = canvas.GameObject.AddComponent<SaveWarning>();
        warning.panel = box.GameObject;
        warning.detail = text;
        loop.Scenes.DontDestroyOnLoad(canvas.GameObject);
        return warning;
    }

    protected override void Update()
    {
        if (_seenVersion != SaveHealth.Version)
        {
            _seenVersion = SaveHealth.Version;
            if (SaveHealth.Failing) Show();
            else Hide();
        }
        if (!IsShown) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) Hide();
    }

    private void Show()
    {
        if (detail != null)
        {
            detail.Content = "The game cannot write to its data folder:\n" + (SaveHealth.Folder ?? "(unknown)") +
                             "\nTo keep your progress, start it with --data-dir and a folder you can write to.";
        }
        _left = ShowSeconds;
        panel?.SetActive(true);
    }

    private void Hide() => panel?.SetActive(false);
}
