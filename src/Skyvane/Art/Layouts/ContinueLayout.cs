using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Core.Widgets;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The revive offer: the title ribbon, the 3 s count in a ring, the tip, the video button (loading dots under the
/// caption while no video is ready), the unused share button, and the refusal below, faded in once it is offered.
/// </summary>
public static class ContinueLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 900f);

    // Nothing names this screen's title, so it reads the "revive" row in the player's language.
    private const int TitleRow = 16;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, WeaponLayout.LanguageText(TitleRow, "Revive"), PanelSize);
        popup.Close.GameObject.SetActive(false);
        var view = root.AddComponent<ContinueViewComponent>();
        var body = popup.Body;

        // Under the count's ring: a shield, seen once the count has gone.
        LayoutKit.Icon(body, "img_revive", KitIcon.Shield, 170f, new Vector2(0f, -25f), LayoutKit.Top);
        var ring = LayoutKit.Icon(body, "img_time", UiSprites.Disc, 180f, new Vector2(0f, -20f), LayoutKit.Top);
        ring.Color = Palette.PanelWell;
        view.txtTime = LayoutKit.ShadowLabel(ring.Transform, "txt_time", "3", 110f, new Vector2(180f, 180f), color: Palette.Gold);
        view.objTime = ring.GameObject;
        view.cdContinue = body.GameObject.AddComponent<CountDownComponent>();
        view.cdContinue.isScale = false;

        float width = PanelSize.X - 2f * UiMetrics.Margin;
        var tips = LayoutKit.Panel(body, "obj_tips", new Vector2(width, 160f), new Vector2(0f, -225f), LayoutKit.Top, inner: true);
        view.objTips = tips.GameObject;
        view.txtTip = LayoutKit.Label(tips.Transform, "txt_tip", "Watch a video to fly on", UiMetrics.BodyText, new Vector2(width - 48f, 140f));
        view.txtTip.Wrap = true;

        var video = LayoutKit.VideoButton(body, "btn_continue", "Revive", new Vector2(0f, 170f), LayoutKit.Bottom, new Vector2(600f, 140f));
        view.btnContinue = video;
        view.txtBtnContuine = video.txtLabel;
        view.txtBtnContuineAnim = video.txtLoading;
        if (video.txtLoading != null)
        {
            // The dots follow the caption on the right.
            var rect = video.txtLoading.RectTransform;
            rect.AnchoredPosition = rect.AnchoredPosition + new Vector2(video.txtLabel!.RectTransform.SizeDelta.X * 0.5f - 70f, 0f);
        }

        var share = LayoutKit.SecondaryButton(body, "btn_share", "Share", new Vector2(0f, 170f), LayoutKit.Bottom, new Vector2(600f, 140f));
        view.btnShare = share;
        view.txtShare = share.txtLabel;
        share.GameObject.SetActive(false);

        var exitNode = LayoutKit.Node(body, "btn_exit", new Vector2(420f, 100f), new Vector2(0f, 40f), LayoutKit.Bottom);
        view.exitGroup = exitNode.AddComponent<CanvasGroup>();
        var exit = LayoutKit.Button(exitNode.Transform, "btn_no", "No, thanks", Palette.ButtonGrey, new Vector2(420f, 100f),
            fontSize: UiMetrics.BodyText);
        view.btnExit = exit;
        view.txtNo = exit.GetComponent<KitButton>()?.txtLabel;
    }
}
