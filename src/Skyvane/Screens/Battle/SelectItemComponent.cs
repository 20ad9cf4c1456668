/*
 * Shows one plane entry of the select list. Find must run before Fill, because it looks up the two
 * child images that Fill and Locked work on; until then Fill changes nothing and Locked is false.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>One plane of the plane select list: its picture, dark with a lock while the plane is not unlocked.</summary>
public sealed class SelectItemComponent : Component
{
    public static readonly Color lockColor = new(0.24705882f, 0.25490198f, 0.27450982f, 1f);

    public Image? imgPlane;
    public Image? imgLock;

    public void Find()
    {
        imgPlane = Transform.Find("img_plane")?.GameObject.GetComponent<Image>();
        imgLock = Transform.Find("img_lock")?.GameObject.GetComponent<Image>();
    }

    public void Fill(Sprite? plane, bool locked)
    {
        if (imgPlane != null)
        {
            // A null sprite keeps the picture already shown, while the tint below is still
            // applied.
            if (plane != null) imgPlane.Sprite = plane;
            imgPlane.GameObject.SetActive(true);
            imgPlane.Color = locked ? lockColor : Color.White;
        }
        imgLock?.GameObject.SetActive(locked);
    }

    public bool Locked => imgLock != null && imgLock.GameObject.ActiveSelf;
}
