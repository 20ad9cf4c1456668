/*
 * Builds the speed-up popup under a given root and hands its changing parts to the
 * SpeedUpViewComponent it adds there. From top to bottom come the lightning badge, a line of text,
 * the stock bar, a note and the two purchase buttons. The bar starts empty at "00:00", and the
 * real stock, time and texts are set through the view. Note makes only the light panel, and Build
 * puts the text on it.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>The speed-up popup: the stock bar with its time, what a purchase gives, and the video and diamond buttons.</summary>
public static class SpeedUpLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 900f);

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Speed up", PanelSize);
        var view = root.AddComponent<SpeedUpViewComponent>();
        view.txtTitle = popup.Title;
        view.btnClose = popup.Close;
        var body = popup.Body;

        var badge = LayoutKit.Icon(body, "img_badge", UiSprites.Disc, 180f, new Vector2(0f, -10f), LayoutKit.Top);
        badge.Color = Palette.ButtonOrange;
        LayoutKit.Icon(badge.Transform, "img_icon", KitIcon.Lightning, 130f);
        view.txtContent1 = LayoutKit.Label(body, "txtContent1", "", UiMetrics.BodyText, new Vector2(800f, 60f), new Vector2(0f, -210f), Palette.Text,
            anchor: LayoutKit.Top);

        // The bar: a track 730 wide and a fill whose width is the stock.
        var track = LayoutKit.Node(body, "img_progress", new Vector2(SpeedUpViewMediator.progressWide + 16f, 64f), new Vector2(0f, -300f), LayoutKit.Top);
        // Track and fill are bare nodes with their own images, unlike the boxes used elsewhere,
        // and the pill must be sliced to keep its round ends at any width.
        var bg = track.AddComponent<Image>();
        bg.Sprite = UiSprites.Pill;
        bg.Type = ImageType.Sliced;
        bg.Color = Palette.Track;
        // Starts 8 inside the track with no width and grows to the right. The track is 16 wider
        // than a full fill, so 8 stays free at either end.
        var fill = LayoutKit.Node(track.Transform, "rectTranProgress", new Vector2(0f, SpeedUpViewMediator.progressHeight), new Vector2(8f, 0f),
            new Vector2(0f, 0.5f));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = UiSprites.Pill;
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Palette.Gold;
        view.rectTranProgress = fill.RectTransform;
        // Moved 30 to the left, so the clock overhangs the start of the bar.
        LayoutKit.Icon(track.Transform, "img_clock", KitIcon.Clock, 80f, new Vector2(-30f, 0f), new Vector2(0f, 0.5f));
        // Added after the fill, so the time is drawn over the bar and stays readable as it fills.
        view.txtTime = LayoutKit.ShadowLabel(track.Transform, "txtTime", "00:00", UiMetrics.NumberText, new Vector2(300f, 64f));
        view.cdProgress = track.AddComponent<CountDownComponent>();

        // A light note, so the seconds added (in black) read.
        var note = Note(body, "img_note", -400f);
        view.txtContent2 = LayoutKit.Label(note.Transform, "txtContent2", "", UiMetrics.BodyText, new Vector2(780f, 130f), color: Palette.NoteText);
        view.txtContent2.Wrap = true;

        // This button is 400 wide around -200 and covers -400 to 0; the diamond button is 380 wide
        // around 210 and covers 20 to 400. Together they span 800 with 20 between, so a change of
        // width needs a new centre too.
        var ads = LayoutKit.VideoButton(body, "btnAds", "Free", new Vector2(-200f, 10f), LayoutKit.Bottom, new Vector2(400f, UiMetrics.ButtonHeight));
        view.btnAds = ads;
        view.txtAds = ads.txtLabel;
        view.txtAdsAnim = ads.txtLoading;
        view.btnDiamond = LayoutKit.PriceButton(body, "btnDiamond", KitCurrency.Diamond, "10", new Vector2(210f, 10f), LayoutKit.Bottom,
            new Vector2(380f, UiMetrics.ButtonHeight));
    }

    /// <summary>
    /// The panel is 820 by 140, a little larger than the 780 by 130 text that Build centres on it.
    /// It ignores raycasts, as it is only a background.
    /// </summary>
    private static Image Note(Transform body, string name, float y)
    {
        var note = LayoutKit.Box(body, name, new Vector2(820f, 140f), Palette.Note, new Vector2(0f, y), LayoutKit.Top);
        note.Sprite = UiSprites.Pill;
        note.Type = ImageType.Sliced;
        note.RaycastTarget = false;
        return note;
    }
}
