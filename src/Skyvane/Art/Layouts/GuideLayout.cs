using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Features;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The new player's guide over the main screen: the mask with its hole, and per step a touch area over what to tap
/// (the buy button, the first two places of the board, the battle button), a pointing finger and a tip; and the
/// battle hint.
/// </summary>
public static class GuideLayout
{
    // Where each step's hole lies, from the bottom centre of the screen (design pixels): the buy button, the first
    // two places of the board, the battle button of the main screen.
    private static readonly (Vector2 position, Vector2 size)[] Areas =
    {
        (new Vector2(0f, 200f), new Vector2(480f, 170f)),
        (new Vector2(-133f, 680f), new Vector2(520f, 240f)),
        (new Vector2(0f, 390f), new Vector2(480f, 170f)),
    };

    private static readonly string[] Tips = { "Tap to buy a plane", "Drag a plane onto its twin to merge", "Tap to start a battle" };

    public static void BuildGuide(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<NewPlayerGuideViewComponent>();
        var maskNode = LayoutKit.Fill(root.Transform, "GuideMask");
        var guideMask = maskNode.AddComponent<GuideMask>();
        view.GuideMaskComponent = guideMask;
        var maskGraphic = LayoutKit.Fill(maskNode.Transform, "Mask");
        var bg = LayoutKit.Fill(maskGraphic.Transform, "bg");
        var muti = bg.AddComponent<MutiRect>();
        muti.Color = Palette.Dim;
        guideMask.MMutiRect = muti;

        for (int i = 0; i < Areas.Length; i++)
        {
            var (position, size) = Areas[i];
            string n = i.ToString(CultureInfo.InvariantCulture);
            var area = LayoutKit.Node(root.Transform, "guide_area_" + n, size, position, LayoutKit.Bottom);
            area.RectTransform!.Pivot = LayoutKit.Center;
            var hit = area.AddComponent<Image>();
            hit.Color = Color.Transparent;
            view.GuideDownCustomEventHandler.Add(area.AddComponent<GuideDownHandler>());
            var config = area.AddComponent<GuideConfig>();
            config.MaskRect = area.RectTransform;
            guideMask.Guides.Add(config);
            area.SetActive(false);

            var panel = LayoutKit.Fill(root.Transform, "guide_step_" + n);
            // A gold outline around the hole.
            var frame = LayoutKit.Node(panel.Transform, "img_frame", size + new Vector2(16f, 16f), position, LayoutKit.Bottom);
            frame.RectTransform!.Pivot = LayoutKit.Center;
            Edge(frame.Transform, "top", new Vector2(size.X + 16f, 8f), LayoutKit.Top);
            Edge(frame.Transform, "bottom", new Vector2(size.X + 16f, 8f), LayoutKit.Bottom);
            Edge(frame.Transform, "left", new Vector2(8f, size.Y + 16f), new Vector2(0f, 0.5f));
            Edge(frame.Transform, "right", new Vector2(8f, size.Y + 16f), new Vector2(1f, 0.5f));
            var finger = LayoutKit.Icon(panel.Transform, "img_finger", KitIcon.Play, 120f, position + new Vector2(size.X * 0.25f, size.Y * 0.5f + 70f), LayoutKit.Bottom);
            finger.RectTransform.Pivot = LayoutKit.Center;
            finger.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
            finger.Color = Palette.GoldLight;
            view.FingerIconTransforms.Add(finger.Transform);
            var tipBox = LayoutKit.Panel(panel.Transform, "img_tip", new Vector2(820f, 140f), position + new Vector2(0f, size.Y * 0.5f + 230f), LayoutKit.Bottom);
            tipBox.RaycastTarget = false;
            // The texts are numbered as the language has them: the merge tip first, then the buy tip, then the battle tip.
            int text = i == 0 ? 2 : i == 1 ? 1 : 3;
            var tip = LayoutKit.Label(tipBox.Transform, "txt_tip" + text.ToString(CultureInfo.InvariantCulture), Tips[i], UiMetrics.BodyText,
                new Vector2(780f, 120f), Vector2.Zero, Palette.Text);
            tip.Wrap = true;
            if (text == 1) view.txt_tip1 = tip;
            else if (text == 2) view.txt_tip2 = tip;
            else view.txt_tip3 = tip;
            view.GuideGameObjects.Add(panel);
            panel.SetActive(false);
        }
    }

    private static void Edge(Transform frame, string name, Vector2 size, Vector2 anchor) =>
        LayoutKit.Box(frame, "img_edge_" + name, size, Palette.Gold, Vector2.Zero, anchor).RaycastTarget = false;

    /// <summary>The battle hint: a pulsing line near the bottom, and the whole screen as the button that closes it.</summary>
    public static void BuildHint(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<GuidelineViewComponent>();
        var close = LayoutKit.Fill(root.Transform, "btn_closeGuideline");
        var hit = close.AddComponent<Image>();
        hit.Color = Color.Transparent;
        var button = close.AddComponent<Button>();
        button.TargetGraphic = hit;
        view.btn_closeGuideline = button;
        var band = LayoutKit.Box(root.Transform, "img_band", new Vector2(1080f, 150f), new Color(0, 0, 0, 120), new Vector2(0f, 420f), LayoutKit.Bottom);
        band.RaycastTarget = false;
        view.txt_guideline = LayoutKit.ShadowLabel(band.Transform, "txt_guideline", "Touch the screen to fly", UiMetrics.HeadingText,
            new Vector2(900f, 120f), Vector2.Zero, Palette.Text);
        view.txt_guideline.RectTransform.Pivot = LayoutKit.Center;
    }
}
