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
    // Where each step's hole lies before the main screen is measured, from the bottom centre of the screen (design
    // pixels): the buy button, the first two places of the board, the start button. When a step shows, the guide
    // moves the hole onto the live control (GuideTargets), so these only stand in when the main screen is missing.
    private static readonly (Vector2 position, Vector2 size)[] Areas =
    {
        (new Vector2(0f, MainLayout.BarCentreY), MainLayout.BuySize),
        (new Vector2(-133f, 680f), new Vector2(520f, 240f)),
        (new Vector2(540f - UiMetrics.Margin - MainLayout.StartSize.X * 0.5f, MainLayout.BarCentreY), MainLayout.StartSize),
    };

    /// <summary>How far the tip's box sits above the top of the hole, leaving room for the bobbing finger.</summary>
    public const float TipGap = 170f;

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
            // The merge step's area lets the press through to the board, so the player's first drag merges.
            hit.RaycastTarget = i != 1;
            view.GuideDownCustomEventHandler.Add(area.AddComponent<GuideDownHandler>());
            var config = area.AddComponent<GuideConfig>();
            config.MaskRect = area.RectTransform;
            guideMask.Guides.Add(config);
            area.SetActive(false);

            var panel = LayoutKit.Fill(root.Transform, "guide_step_" + n);
            // The hole's place in the panel: the gold outline and the finger follow it.
            var hole = LayoutKit.Node(panel.Transform, "img_hole", size, position, LayoutKit.Bottom);
            hole.RectTransform!.Pivot = LayoutKit.Center;
            view.HoleTransforms.Add(hole.RectTransform);
            var frame = LayoutKit.Fill(hole.Transform, "img_frame");
            frame.RectTransform!.SizeDelta = new Vector2(16f, 16f);
            Edge(frame.Transform, "top", new Vector2(0f, 8f), LayoutKit.TopLeft, LayoutKit.TopRight);
            Edge(frame.Transform, "bottom", new Vector2(0f, 8f), Vector2.Zero, new Vector2(1f, 0f));
            Edge(frame.Transform, "left", new Vector2(8f, 0f), Vector2.Zero, LayoutKit.TopLeft);
            Edge(frame.Transform, "right", new Vector2(8f, 0f), new Vector2(1f, 0f), LayoutKit.TopRight);
            var finger = LayoutKit.Icon(hole.Transform, "img_finger", KitIcon.Play, 120f, new Vector2(0f, 70f), new Vector2(0.75f, 1f));
            finger.RectTransform.Pivot = LayoutKit.Center;
            finger.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
            finger.Color = Palette.GoldLight;
            view.FingerIconTransforms.Add(finger.Transform);
            var tipBox = LayoutKit.Panel(panel.Transform, "img_tip", new Vector2(820f, 140f), new Vector2(0f, position.Y + size.Y * 0.5f + TipGap), LayoutKit.Bottom);
            tipBox.RaycastTarget = false;
            view.TipTransforms.Add(tipBox.RectTransform);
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

    // An edge of the outline, stretched along its side so it follows the hole's size.
    private static void Edge(Transform frame, string name, Vector2 size, Vector2 anchorMin, Vector2 anchorMax)
    {
        var edge = LayoutKit.Box(frame, "img_edge_" + name, size, Palette.Gold, Vector2.Zero, anchorMin);
        edge.RaycastTarget = false;
        edge.RectTransform.AnchorMax = anchorMax;
        edge.RectTransform.SizeDelta = size;
        edge.RectTransform.AnchoredPosition = Vector2.Zero;
    }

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
