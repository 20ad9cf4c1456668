/*
 * Builds the offline income popup under a given root and hands its live parts to an
 * OfflineViewComponent added to that root. Build is the entry point: it makes the frame, then
 * fills the body from the top down, storing each label and button the view needs as it goes, and
 * calls Note for the light strip behind the time away. The tips and time labels start empty and
 * the amount starts at "0", so the real values must come from code that holds the view.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>The offline income popup: a heap of coins with the amount, the time away, and the take and three-times buttons.</summary>
public static class OfflineLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 960f);

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Offline income", PanelSize);
        var view = root.AddComponent<OfflineViewComponent>();
        view.txtTitle = popup.Title;
        view.btnClose = popup.Close;
        // The close button is still handed to the view but starts inactive, so the popup opens
        // with just Take and x3 to tap.
        popup.Close.GameObject.SetActive(false);
        var body = popup.Body;

        view.txtTips = LayoutKit.Label(body, "txtTips", "", UiMetrics.SmallText, new Vector2(800f, 90f), new Vector2(0f, 0f), Palette.TextMuted,
            anchor: LayoutKit.Top);
        view.txtTips.Wrap = true;
        var stage = LayoutKit.Node(body, "coins", new Vector2(300f, 260f), new Vector2(0f, -80f), LayoutKit.Top);
        var glow = LayoutKit.Icon(stage.Transform, "img_glow", EffectSprites.Glow, 320f);
        glow.Color = new Color(255, 220, 110, 170);
        LayoutKit.Icon(stage.Transform, "img_coin_l", KitIcon.Coin, 150f, new Vector2(-70f, -30f));
        LayoutKit.Icon(stage.Transform, "img_coin_r", KitIcon.Coin, 150f, new Vector2(70f, -30f));
        LayoutKit.Icon(stage.Transform, "img_coin_t", KitIcon.Coin, 170f, new Vector2(0f, 30f));
        view.txtEarning = LayoutKit.ShadowLabel(body, "txtEarning", "0", UiMetrics.TitleText + 10f, new Vector2(700f, 100f), new Vector2(0f, -350f),
            Palette.GoldLight, anchor: LayoutKit.Top);
        // A light note, so the time away (in black) reads.
        var well = Note(body, "img_offline", -470f);
        view.txtOffline = LayoutKit.Label(well.Transform, "txtOffline", "", UiMetrics.BodyText, new Vector2(780f, 130f), color: Palette.NoteText);
        view.txtOffline.Wrap = true;

        // With both buttons centred on their x, Take spans -400 to -40 and x3 spans -30 to 410,
        // which leaves 10 units between them; widening one means moving it too.
        var get = LayoutKit.SecondaryButton(body, "btnGet", "Take", new Vector2(-220f, 10f), LayoutKit.Bottom, new Vector2(360f, UiMetrics.ButtonHeight));
        view.btnGet = get;
        view.txtGet = get.txtLabel;
        var ads = LayoutKit.VideoButton(body, "btnGetAds", "x3", new Vector2(190f, 10f), LayoutKit.Bottom, new Vector2(440f, UiMetrics.ButtonHeight + 10f));
        view.btnGetAds = ads;
        view.txtAds = ads.txtLabel;
        view.txtAdsAni = ads.txtLoading;
    }

    private static Image Note(Transform body, string name, float y)
    {
        var note = LayoutKit.Box(body, name, new Vector2(820f, 140f), Palette.Note, new Vector2(0f, y), LayoutKit.Top);
        note.Sprite = UiSprites.Pill;
        note.Type = ImageType.Sliced;
        note.RaycastTarget = false;
        return note;
    }
}
