using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Scene;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>The idle hint: a pointing hand and its tap ring, moved over the board by the hint's logic; takes no touches.</summary>
public static class WaitGuideLayout
{
    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<WaitGuideViewComponent>();
        view.par_Click = LayoutKit.Icon(root.Transform, "par_Click", HintArt.Ring, 170f);
        view.par_Click.Color = new Color(255, 255, 255, 0);
        view.hand = LayoutKit.Icon(root.Transform, "hand", HintArt.Hand, 150f);
        // The fingertip (top left of the picture) is the point placed on the plane.
        view.hand.RectTransform.Pivot = new Vector2(0.36f, 0.92f);
    }
}
