/*
 * Builds the node tree of the wheel screen and hands its live parts to a LuckDrawViewComponent.
 * Build runs from back to front: the popup frame, the texts and wheel in its body, the two spin
 * buttons, then RewardPanel, which hangs its own layer from the root instead of the popup. The
 * view is the link between the two methods and whatever runs the screen, so a part that must
 * change later has to be stored in one of its fields. Texts such as "Free spins: 3/3" are starting
 * values in labels that the view holds.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Features;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The lucky wheel: the wheel with its six sector labels under a fixed pointer, the spins left and the countdown,
/// the free or video spin button; and the reward panel over it all.
/// </summary>
public static class LuckDrawLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1320f);
    private const float WheelSize = 720f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Lucky wheel", PanelSize);
        var view = root.AddComponent<LuckDrawViewComponent>();
        view.txtTitle = popup.Title;
        view.btnClose = popup.Close;
        view.objWheelPanel = popup.Panel.GameObject;

        var body = popup.Body;
        // Leaves one margin free at each side of the panel, so the centred labels stay within its
        // padding.
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        view.txtFreeTip = LayoutKit.Label(body, "txtFreeTip", "Free spins: 3/3", UiMetrics.HeadingText, new Vector2(width, 70f),
            new Vector2(0f, -10f), Palette.Text, TextAnchor.MiddleCenter, LayoutKit.Top);
        view.txtTime = LayoutKit.Label(body, "txtTime", "+1 in 00:05:00", UiMetrics.BodyText, new Vector2(width, 60f),
            new Vector2(0f, -80f), Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Top);

        // The holder stays still and carries both the wheel and the pointer, so turning the wheel
        // node leaves the pointer in place.
        var holder = LayoutKit.Node(body, "wheel_holder", new Vector2(WheelSize, WheelSize), new Vector2(0f, -150f), LayoutKit.Top);
        var wheelNode = LayoutKit.Node(holder.Transform, "img_wheel", new Vector2(WheelSize, WheelSize));
        // The wheel must turn about its own middle; with any other pivot it would swing round a
        // corner or an edge.
        wheelNode.RectTransform!.Pivot = LayoutKit.Center;
        var wheelImage = wheelNode.AddComponent<Image>();
        wheelImage.Sprite = WheelArt.Wheel;
        // The picture takes no touches, so it cannot catch taps meant for other controls.
        wheelImage.RaycastTarget = false;
        view.wheel = wheelNode.Transform;
        // Distance of the labels from the hub: 720 * 0.5 is the rim at 360, and 62% of that is
        // 223.2.
        float labelRadius = WheelSize * 0.5f * 0.62f;
        for (int i = 0; i < WheelArt.Sectors; i++)
        {
            // SectorAngle is in degrees and MathF wants radians. An angle of 90 gives cos 0 and
            // sin 1, so that label lies 223.2 straight above the hub.
            float a = WheelArt.SectorAngle(i) * MathF.PI / 180f;
            var pos = new Vector2(MathF.Cos(a), MathF.Sin(a)) * labelRadius;
            // The labels are children of the wheel and turn with it. They start empty, and their
            // place in txtRewards equals the sector index, so the order of this loop must be kept
            // for a prize to land on its own sector.
            var label = LayoutKit.ShadowLabel(wheelNode.Transform, "txtReward" + i, "", UiMetrics.SmallText, new Vector2(210f, 100f), pos);
            label.Wrap = true;
            label.RectTransform.Pivot = LayoutKit.Center;
            view.txtRewards.Add(label);
        }
        var pointer = LayoutKit.Icon(holder.Transform, "img_pointer", WheelArt.Pointer, 110f, new Vector2(0f, 40f), LayoutKit.Top);
        // With a centre pivot the pointer's middle, not its top edge, sits 40 above the holder's
        // top, so it overlaps the rim.
        pointer.RectTransform.Pivot = LayoutKit.Center;

        // Both spin buttons use this one position, since the free and the video spin stand in for
        // each other.
        var buttonPos = new Vector2(0f, 30f);
        var free = LayoutKit.PrimaryButton(body, "btnAdsFree", "Free", buttonPos, LayoutKit.Bottom, gold: true);
        view.btnAdsFree = free;
        view.txtFree = free.txtLabel;
        var ads = LayoutKit.VideoButton(body, "btnAds", "Spin", buttonPos, LayoutKit.Bottom);
        view.btnAds = ads;
        view.txtBtnFree = ads.txtLabel;
        view.txtADRewardAnim = ads.txtLoading;

        // Comes last so that the reward layer lies over the popup built before it.
        RewardPanel(root, view);
    }

    // Over the whole screen: a dark backdrop, the prize and the close button.
    private static void RewardPanel(GameObject root, LuckDrawViewComponent view)
    {
        var panel = LayoutKit.Fill(root.Transform, "reward_panel");
        view.objRewardPanel = panel;
        var bg = LayoutKit.Fill(panel.Transform, "rewardbg");
        // Alpha 200 of 255 lets about a fifth of the popup show through.
        bg.AddComponent<Image>().Color = new Color(0, 0, 0, 200);
        view.rewardbgRect = bg.RectTransform;
        var card = LayoutKit.Panel(panel.Transform, "img_reward_card", new Vector2(760f, 720f));
        view.title_Tips = LayoutKit.TitleRibbon(card.Transform, "Reward", 800f);
        // Glow and prize share the same offset; the glow is made first so that it lies behind, and
        // its 300 against 220 leaves a rim of light around the picture.
        var glow = LayoutKit.Icon(card.Transform, "img_glow", UiSprites.Disc, 300f, new Vector2(0f, 40f));
        glow.Color = new Color(Palette.Gold, 90);
        view.imgReward = LayoutKit.Icon(card.Transform, "img_reward", KitIcon.GiftBox, 220f, new Vector2(0f, 40f));
        view.txtReward = LayoutKit.ShadowLabel(card.Transform, "txtReward", "", UiMetrics.HeadingText, new Vector2(680f, 90f),
            new Vector2(0f, 200f), Palette.Gold, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        var close = LayoutKit.PrimaryButton(card.Transform, "btnRewardClose", "Close", new Vector2(0f, 40f), LayoutKit.Bottom);
        view.btnRewardClose = close;
        view.txtClose = close.txtLabel;
        // The panel starts hidden, and the view can show backdrop, card and button together
        // through objRewardPanel.
        panel.SetActive(false);
    }
}
