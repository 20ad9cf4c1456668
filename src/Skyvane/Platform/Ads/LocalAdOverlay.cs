/*
 * Shows a timed overlay in place of a video and reports once how it ended. Open creates the object
 * and calls Build, which lays out the parts and sets the count; Update then lowers _remaining each
 * frame and, on reaching zero, swaps the skip button for the close button. Both buttons lead to
 * End, which destroys the overlay and passes the result to the callback given to Open. The bar,
 * the number and HasRun all follow _remaining.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art;
using Skyvane.Art.Layouts;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Mossgrove;

/// <summary>
/// The local network's video: covers the whole screen on the top layer and counts down in real time. Skip closes it
/// without reward; once the count is over the close button closes it with the reward.
/// </summary>
public sealed class LocalAdOverlay : Component
{
    private const float BarWidth = 760f;

    /// <summary>
    /// Build assigns these, and Open calls it right after adding the component. Without Build,
    /// _remaining stays 0 and Update returns before it touches them.
    /// </summary>
    private Text _count = null!;
    private Text _hint = null!;
    private Text _skipCaption = null!;
    private RectTransform _bar = null!;
    private Button _skip = null!;
    private Button _close = null!;
    private Action<bool>? _onClosed;
    private float _duration;
    private float _remaining;
    private int _shownSeconds = -1;

    public Button SkipButton => _skip;

    public Button CloseButton => _close;

    /// <summary>Seconds left on the count; 0 once the video has run.</summary>
    public float Remaining => _remaining;

    public bool HasRun => _remaining <= 0f;

    /// <summary>Opens the overlay under the layer; <paramref name="onClosed"/> hears once whether the reward was earned.</summary>
    public static LocalAdOverlay Open(Transform layer, string placement, float seconds, Action<bool> onClosed)
    {
        var root = LayoutKit.Fill(layer, "LocalAdOverlay");
        var overlay = root.AddComponent<LocalAdOverlay>();
        overlay.Build(placement, seconds, onClosed);
        return overlay;
    }

    protected override void Update()
    {
        // Once the count has reached 0, later frames stop here, so the switch to the finished look
        // below runs a single time.
        if (_remaining <= 0f) return;
        _remaining = MathF.Max(0f, _remaining - Time.UnscaledDeltaTime);
        // The divisor is above 0 here, since _remaining started at _duration, only falls, and was
        // positive on entry. With 30 seconds in all and 7.5 left, the bar is 760 × 0.75 = 570
        // wide.
        _bar.SizeDelta = new Vector2(BarWidth * (1f - _remaining / _duration), _bar.SizeDelta.Y);
        // Rounding up keeps the number at 1 until the time is fully gone: 4.2 left shows 5, 0.3
        // shows 1. The text is rewritten only when the whole number changes.
        int seconds = (int)MathF.Ceiling(_remaining);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _count.Content = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_remaining > 0f) return;
        _count.Content = "Done";
        _count.FontSize = 110f;
        _skip.GameObject.SetActive(false);
        _skipCaption.GameObject.SetActive(false);
        _close.GameObject.SetActive(true);
        _hint.Content = "Reward earned! Close to collect it.";
        _hint.Color = Palette.Gold;
    }

    private void Build(string placement, float seconds, Action<bool> onClosed)
    {
        _onClosed = onClosed;
        _duration = seconds;
        _remaining = seconds;
        var root = Transform;

        // Opaque, and it takes every touch: nothing under a video can be pressed.
        LayoutKit.Box(root, "img_bg", Vector2.Zero, new Color(6, 10, 22)).RectTransform.Stretch();

        var screen = LayoutKit.Panel(root, "video", new Vector2(960f, 1240f), new Vector2(0f, 40f));
        LayoutKit.Label(screen.Transform, "txt_title", "Rewarded video", UiMetrics.TitleText, new Vector2(860f, 110f),
            new Vector2(0f, -60f), Palette.Gold, anchor: LayoutKit.Top);
        LayoutKit.Label(screen.Transform, "txt_placement", "for: " + placement, UiMetrics.SmallText, new Vector2(860f, 60f),
            new Vector2(0f, -160f), Palette.TextMuted, anchor: LayoutKit.Top);

        var disc = LayoutKit.Icon(screen.Transform, "img_count", UiSprites.Disc, 420f, new Vector2(0f, 60f));
        disc.Color = Palette.PanelInner;
        _count = LayoutKit.Label(disc.Transform, "txt_count", "", 200f, new Vector2(400f, 400f), color: Palette.Text);
        LayoutKit.Label(screen.Transform, "txt_ad", "AD  ·  local test network", UiMetrics.SmallText, new Vector2(860f, 60f),
            new Vector2(0f, -220f), Palette.TextMuted);

        var track = LayoutKit.Box(screen.Transform, "img_track", new Vector2(BarWidth, 28f), Palette.PanelInner, new Vector2(0f, -300f));
        var bar = LayoutKit.Box(track.Transform, "img_bar", new Vector2(0f, 28f), Palette.ButtonGreen,
            anchor: new Vector2(0f, 0.5f));
        _bar = bar.RectTransform;

        _hint = LayoutKit.Label(screen.Transform, "txt_hint", "Watch to the end for the reward.", UiMetrics.BodyText,
            new Vector2(860f, 80f), new Vector2(0f, 120f), Palette.Text, anchor: LayoutKit.Bottom);

        _skip = LayoutKit.Button(root, "btn_skip", "Skip", Palette.ButtonGrey, new Vector2(260f, 110f),
            new Vector2(-UiMetrics.Margin, -UiMetrics.Margin - 40f), LayoutKit.TopRight, UiMetrics.BodyText);
        _skip.OnClick.AddListener(() => End(false));
        _skipCaption = LayoutKit.Label(root, "txt_skip", "no reward", UiMetrics.SmallText, new Vector2(260f, 50f),
            new Vector2(-UiMetrics.Margin, -UiMetrics.Margin - 160f), Palette.TextMuted, anchor: LayoutKit.TopRight);

        // Shares the top right corner with the skip button and stays inactive until Update ends
        // the count, so the rewarded close is not offered early.
        _close = LayoutKit.CloseButton(root, new Vector2(-UiMetrics.Margin - 55f, -UiMetrics.Margin - 95f), LayoutKit.TopRight);
        _close.OnClick.AddListener(() => End(true));
        _close.GameObject.SetActive(false);

        // Uses the same rounding as Update, so the number is already right before the first frame:
        // 12.5 seconds starts at 13.
        _shownSeconds = (int)MathF.Ceiling(seconds);
        _count.Content = _shownSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Clears the callback field before calling it, so a second press, or a call made from within
    /// the callback itself, finds null and reports nothing.
    /// </summary>
    private void End(bool rewarded)
    {
        var onClosed = _onClosed;
        if (onClosed == null) return;
        _onClosed = null;
        GameObject.Destroy(GameObject);
        onClosed(rewarded);
    }
}
