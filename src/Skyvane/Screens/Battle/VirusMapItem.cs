using Microsoft.Xna.Framework;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>One row of the virus map: the kind's figure, name, progress bar and the reward-ready mark.</summary>
public sealed class VirusMapItem : Component
{
    public static readonly Color Red = new(1f, 0.36f, 0.36f, 1f);
    public static readonly Color Grey = new(0.45f, 0.45f, 0.5f, 1f);

    /// <summary>The virus kind.</summary>
    public int ID;
    public Button? btn_showdetails;
    /// <summary>Holder of the virus figure.</summary>
    public Transform? parent;
    public Text? txt_venomName;
    public RectTransform? img_progressBar;
    public RectTransform? img_barBg;
    public GameObject? obj_diamondAnim;
    /// <summary>The full bar width.</summary>
    public float weight = 254f;
    /// <summary>All pictures under the figure holder.</summary>
    public readonly List<Image> Renderers = new();

    public void GatherRenderers()
    {
        Renderers.Clear();
        if (parent != null) parent.GameObject.GetComponentsInChildren(Renderers, includeInactive: true);
        if (img_barBg != null) weight = img_barBg.SizeDelta.X;
    }

    public void Refresh(VirusMapTier tier, bool killed)
    {
        if (img_progressBar != null)
            img_progressBar.SizeDelta = new Vector2(Math.Min(tier.Progress, 1f) * weight, img_progressBar.SizeDelta.Y);
        obj_diamondAnim?.SetActive(tier.Ready);
        Tint(Renderers, killed);
    }

    /// <summary>Red once a virus of the kind was killed, else grey.</summary>
    public static void Tint(List<Image> images, bool killed)
    {
        foreach (var image in images) image.Color = killed ? Red : Grey;
    }
}
