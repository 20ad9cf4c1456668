/*
 * Lays out the airdrop's two pieces of interface: the tappable crate that flies over the screen
 * and the popup that presents its reward. Both builders fill a root object through LayoutKit and
 * store the created parts in a view component, which then drives them. Only structure and starting
 * looks are decided here. The popup holds all its reward pictures and both claim buttons at once,
 * so choosing what to show is left to its view.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Board;
using Skyvane.Art.Effects;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Features;

namespace Skyvane.Art.Layouts;

/// <summary>The airdrop: the crate under its parachute that crosses the main screen, and its reward popup.</summary>
public static class AirdropLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1000f);

    /// <summary>The flying crate: a tappable crate hanging from a parachute; its flight moves "airdrop".</summary>
    public static void BuildCrate(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<AirdropObjComponent>();
        // Canopy, lines, crate picture and button all belong to this node, so moving it alone
        // carries the whole airdrop.
        var crate = LayoutKit.Node(root.Transform, "airdrop", new Vector2(240f, 300f));
        // With the pivot in the middle, the node's position means the centre of the 240 by 300
        // area.
        crate.RectTransform!.Pivot = LayoutKit.Center;
        view.airdrop = crate.RectTransform;
        var canopy = LayoutKit.Icon(crate.Transform, "img_parachute", UiSprites.Disc, 230f, new Vector2(0f, 50f));
        canopy.Color = Palette.GiftRedLight;
        var band = LayoutKit.Box(crate.Transform, "img_parachute_band", new Vector2(236f, 22f), Palette.GiftRed, new Vector2(0f, 50f));
        // The band and the two lines are decoration. Turning off their raycasts keeps them from
        // catching a tap meant for the button.
        band.RaycastTarget = false;
        LayoutKit.Box(crate.Transform, "img_line_left", new Vector2(6f, 110f), Palette.IconOutline, new Vector2(-70f, -40f)).RaycastTarget = false;
        LayoutKit.Box(crate.Transform, "img_line_right", new Vector2(6f, 110f), Palette.IconOutline, new Vector2(70f, -40f)).RaycastTarget = false;
        LayoutKit.Icon(crate.Transform, "img_crate", RewardSprites.Crate, 170f, new Vector2(0f, -70f));
        // An invisible image over the whole node gives the button its touch area, so a tap in the
        // gaps between the parts still counts.
        var hit = crate.AddComponent<Image>();
        hit.Color = Color.Transparent;
        var button = crate.AddComponent<Button>();
        button.TargetGraphic = hit;
        view.btnOpen = button;
    }

    /// <summary>The reward popup: what fell from the sky, and a free claim or a claim by video.</summary>
    public static void BuildView(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Airdrop", PanelSize);
        var view = root.AddComponent<AirdropViewComponent>();
        view.txtTitle = popup.Title;
        view.close = popup.Close;

        var body = popup.Body;
        // Popup width less a margin on both sides, shared by the two text lines so they stay
        // inside the frame.
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        view.txt_titleTips = LayoutKit.Label(body, "txt_titleTips", "Supplies from the sky", UiMetrics.HeadingText, new Vector2(width, 80f),
            new Vector2(0f, -20f), Palette.Text, TextAnchor.MiddleCenter, LayoutKit.Top);
        // Offsets here count from the top of the body. If the well moves or grows, the reward
        // text's -540 below has to move with it.
        var well = LayoutKit.Panel(body, "img_reward_bg", new Vector2(440f, 380f), new Vector2(0f, -130f), LayoutKit.Top, inner: true);
        var glow = LayoutKit.Icon(well.Transform, "img_glow", EffectSprites.Glow, 340f);
        glow.Color = new Color(255, 240, 180, 180);
        // The reward pictures are stacked in the same spot of the well, so they are meant to be
        // seen one at a time.
        view.imgReward1 = LayoutKit.Icon(well.Transform, "imgReward1", KitIcon.Lightning, 240f);
        view.imgReward2 = LayoutKit.Icon(well.Transform, "imgReward2", KitIcon.Coin, 240f);
        view.imgReward3 = LayoutKit.Icon(well.Transform, "imgReward3", KitIcon.GiftBox, 240f);
        view.imgReward4 = LayoutKit.Icon(well.Transform, "imgReward4", KitIcon.Diamond, 240f);
        view.dgBox = LayoutKit.Icon(well.Transform, "dgBox", RewardSprites.Box("special", new Color(150, 84, 230), Palette.Gold), 260f).GameObject;
        // Starts with no picture showing, so the popup cannot open with several rewards on top of
        // each other. A picture added to the stack must be listed here too.
        foreach (var picture in new[] { view.imgReward1.GameObject, view.imgReward2.GameObject, view.imgReward3.GameObject, view.imgReward4.GameObject, view.dgBox })
            picture.SetActive(false);
        // Empty until the view writes the reward's text.
        view.txtReward = LayoutKit.ShadowLabel(body, "txtReward", "", UiMetrics.TitleText, new Vector2(width, 90f),
            new Vector2(0f, -540f), Palette.Gold, TextAnchor.MiddleCenter, LayoutKit.Top);

        var free = LayoutKit.PrimaryButton(body, "btn_getRewardFree", "Claim free", new Vector2(0f, 30f), LayoutKit.Bottom, gold: true);
        view.btn_getRewardFree = free;
        view.txt_getRewardFree = free.txtLabel;
        // Takes the same place as the free button, (0, 30) from the bottom, so the two would
        // overlap if shown together.
        var ads = LayoutKit.VideoButton(body, "btnGetRewardADS", "Claim", new Vector2(0f, 30f), LayoutKit.Bottom);
        view.btnGetRewardADS = ads;
        view.txtADReward = ads.txtLabel;
        // The video button has a second label for its loading state; the view gets it beside the
        // normal label and the icon so it can switch between them.
        view.txtADRewardAnim = ads.txtLoading;
        view.adsIcon = ads.imgIcon;
    }
}
