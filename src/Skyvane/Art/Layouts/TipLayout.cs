/*
 * Registers the tip's template under TipView.LayoutPath and builds it: Register passes Build to
 * the Template, and Build stores the band, its CanvasGroup and its text in a TipViewComponent for
 * the code that shows tips.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>The one-line tip: a dark rounded band across the upper middle of the screen with light text; it takes no touches.</summary>
public static class TipLayout
{
    public static readonly Vector2 BandSize = new(900f, 130f);

    public static void Register(ResourceRegistry resources) =>
        resources.Register(TipView.LayoutPath, new Template("ui_tipview", Build, rect: true));

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var c = root.AddComponent<TipViewComponent>();
        var band = LayoutKit.Panel(root.Transform, "rectTranTip", BandSize, new Vector2(0f, 260f));
        band.RaycastTarget = false;
        band.Color = new Color(255, 255, 255, 235);
        c.rectTranTip = band.RectTransform;
        var group = band.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        // Transparent here and inactive below, so showing a tip takes two steps: activating the
        // band and raising this alpha.
        group.Alpha = 0f;
        c.canvasGroupTip = group;
        // Insets the text by 24 at each side and 8 above and below: 852 by 114 inside the 900 by
        // 130 band.
        c.txtTip = LayoutKit.Label(band.Transform, "txtTip", "", UiMetrics.BodyText, BandSize - new Vector2(48f, 16f), Vector2.Zero, Palette.Text);
        c.txtTip.Wrap = true;
        band.GameObject.SetActive(false);
    }
}
