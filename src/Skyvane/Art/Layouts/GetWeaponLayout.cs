/*
 * Builds the new-weapon popup and fills a GetWeaponViewComponent with its title, name label, take
 * button and five weapon pictures. The pictures are stacked inside the glow and all start hidden,
 * so one has to be activated before a weapon is seen.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>The new-weapon popup: the title, the new weapon's picture in a glow and its name, and the take button.</summary>
public static class GetWeaponLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 980f);

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "New weapon", PanelSize);
        var view = root.AddComponent<GetWeaponViewComponent>();
        view.txt_title = popup.Title;
        // With the corner close hidden, the take button below is the one stored as btn_close.
        popup.Close.GameObject.SetActive(false);
        var body = popup.Body;
        // The won weapon on a burst of light, as a new plane is shown.
        var rays = LayoutKit.Icon(body, "img_rays", EffectSprites.Rays, 520f, new Vector2(0f, -10f), LayoutKit.Top);
        rays.Color = new Color(255, 235, 170, 170);
        rays.RaycastTarget = false;
        var glow = LayoutKit.Icon(body, "img_glow", EffectSprites.Glow, 460f, new Vector2(0f, -40f), LayoutKit.Top);
        glow.Color = new Color(255, 240, 180, 200);
        glow.RaycastTarget = false;
        // List index and weapon number differ by one: WeaponList[0] holds Icon(1) and
        // WeaponList[4] holds Icon(5). The list must stay in this order for lookups by index.
        for (int i = 0; i < 5; i++)
        {
            var icon = LayoutKit.Icon(glow.Transform, "weapon_" + i, WeaponSprites.Icon(i + 1, grey: false), 360f);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.GameObject.SetActive(false);
            view.WeaponList.Add(icon.GameObject);
        }
        // Left empty here, because the name depends on which weapon is shown.
        view.txt_title_sec = LayoutKit.ShadowLabel(body, "txt_title_sec", "", UiMetrics.TitleText, new Vector2(PanelSize.X - 80f, 100f),
            new Vector2(0f, 220f), Palette.GoldLight, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        var take = LayoutKit.PrimaryButton(body, "btn_close", "Get", new Vector2(0f, 20f), LayoutKit.Bottom);
        view.btn_close = take.button;
        view.txt_get_button = take.txtLabel;
    }
}
