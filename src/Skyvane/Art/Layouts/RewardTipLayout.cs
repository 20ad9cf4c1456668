/*
 * Builds the small reward popup under a given root and stores its title, picture, amount and claim
 * button in a RewardTipComponent. The diamond picture and the "0" are starting values for the
 * view's user to replace.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Features;

namespace Skyvane.Art.Layouts;

/// <summary>The reward tip: the reward's title on the ribbon, its picture on a glow, the amount, and a claim button.</summary>
public static class RewardTipLayout
{
    private static readonly Vector2 PanelSize = new(760f, 760f);

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Reward", PanelSize);
        var view = root.AddComponent<RewardTipComponent>();
        view.txtTitle = popup.Title;
        // One way out: the claim button.
        popup.Close.GameObject.SetActive(false);

        var body = popup.Body;
        var glow = LayoutKit.Icon(body, "img_glow", UiSprites.Disc, 300f, new Vector2(0f, -20f), LayoutKit.Top);
        glow.Color = new Color(Palette.Gold, 110);
        // The picture is a child of the glow, so it stays centred on it and moves with it.
        view.imgReward = LayoutKit.Icon(glow.Transform, "img_reward", KitIcon.Diamond, 200f);
        view.txtReward = LayoutKit.ShadowLabel(body, "txt_reward", "0", UiMetrics.TitleText, new Vector2(PanelSize.X - 120f, 90f),
            new Vector2(0f, -340f), Palette.GoldLight, anchor: LayoutKit.Top);
        var claim = LayoutKit.PrimaryButton(body, "btn_close", "Claim", new Vector2(0f, 10f), LayoutKit.Bottom);
        // The view's btnClose is the claim button, not the frame's hidden close button, so
        // claiming and closing are the same tap.
        view.btnClose = claim.button;
        view.txtBtnClose = claim.txtLabel;
    }
}
