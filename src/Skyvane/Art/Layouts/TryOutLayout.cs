/*
 * Builds the try-out popup and stores its parts in a TryOutViewComponent. Build lays the weapon
 * panel and the wingman panel over the same area, and the free and video claims over the same
 * spot, so the code that fills the view has to pick one of each pair. StatLine makes the attack
 * and rate rows for both panels and returns their empty texts, which the view fills in. The weapon
 * panel starts active and the wingman panel hidden.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The try-out offer: a popup with either the max-weapon panel (the weapon's picture and its two tracks at MAX) or
/// the wingman panel (the plane with its escort), and the free claim, or the video claim with a close.
/// </summary>
public static class TryOutLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1180f);

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Try it out", PanelSize);
        var view = root.AddComponent<TryOutViewComponent>();
        view.txt_headTips = popup.Title;
        view.btn_close = popup.Close;
        var body = popup.Body;
        // The panel's width less one margin on each side, shared by the intro text and both offer
        // panels so that their edges line up.
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        view.txt_introduce = LayoutKit.Label(body, "txt_introduce", "For this battle only", UiMetrics.BodyText, new Vector2(width, 110f),
            new Vector2(0f, -20f), Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Top);
        view.txt_introduce.Wrap = true;

        var weapon = LayoutKit.Node(body, "obj_weaponParent", new Vector2(width, 600f), new Vector2(0f, -150f), LayoutKit.Top);
        var well = LayoutKit.Panel(weapon.Transform, "img_well", new Vector2(360f, 380f), Vector2.Zero, LayoutKit.Top, inner: true);
        // All five weapon pictures are stacked in the well and hidden; showing one means
        // activating its entry. WeaponSprites.Icon is asked for 1 to 5 while the list counts from
        // 0, so weapon 3 is obj_weaponList[2].
        for (int i = 0; i < 5; i++)
        {
            var icon = LayoutKit.Icon(well.Transform, "weapon_" + i, WeaponSprites.Icon(i + 1, grey: false), 300f);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.GameObject.SetActive(false);
            view.obj_weaponList.Add(icon.GameObject);
        }
        view.txt_weapon_Attack = StatLine(weapon.Transform, "txt_weapon_Attack", -410f, width);
        view.txt_weapon_Rate = StatLine(weapon.Transform, "txt_weapon_Rate", -500f, width);
        view.obj_weaponParent = weapon;

        // Same size and position as the weapon panel: the two would overlap if both were active.
        var wingman = LayoutKit.Node(body, "obj_wingmanParent", new Vector2(width, 600f), new Vector2(0f, -150f), LayoutKit.Top);
        var field = LayoutKit.Panel(wingman.Transform, "img_well", new Vector2(520f, 380f), Vector2.Zero, LayoutKit.Top, inner: true);
        // Has no sprite yet, so the plane's picture must be set before this panel is shown. The
        // wingman's own picture below is fixed.
        view.img_plane = LayoutKit.Icon(field.Transform, "img_plane", (Sprite?)null, 240f, new Vector2(-80f, 10f));
        view.img_plane.PreserveAspect = true;
        view.img_icon = LayoutKit.Icon(field.Transform, "img_icon", WeaponSprites.Wingman, 170f, new Vector2(140f, -40f));
        view.img_icon.PreserveAspect = true;
        view.txt_wingman_Attack = StatLine(wingman.Transform, "txt_wingman_Attack", -410f, width);
        view.txt_wingman_Rate = StatLine(wingman.Transform, "txt_wingman_Rate", -500f, width);
        wingman.SetActive(false);
        view.obj_wingmanParent = wingman;

        // Shares its position with the video claim below, and neither is hidden here.
        var free = LayoutKit.PrimaryButton(body, "btn_try_free", "Free", new Vector2(0f, 20f), LayoutKit.Bottom, gold: true);
        view.btn_try_free = free.button;
        view.txt_free = free.txtLabel;
        var video = LayoutKit.VideoButton(body, "btn_try_ad", "Try it", new Vector2(0f, 20f), LayoutKit.Bottom);
        view.btn_try_ad = video.button;
        // Keeps the VideoButton itself beside its plain button, since the loaded state is set
        // through it.
        view.adLook = video;
        view.txt_adtxt = video.txtLabel;
        view.txt_anim = video.txtLoading;
    }

    private static Text StatLine(Transform parent, string name, float y, float width)
    {
        var row = LayoutKit.Panel(parent, name + "_bg", new Vector2(width - 80f, 76f), new Vector2(0f, y), LayoutKit.Top, inner: true);
        // Up marks at both ends: what the offer raises for this battle.
        for (int side = -1; side <= 1; side += 2)
        {
            // Side -1 gives the left end, anchored at 0 and moved 56 inwards; side 1 gives the
            // right end, anchored at 1 and moved by -56. The centre pivot set next makes 56 the
            // distance from the row's end to the icon's middle.
            var up = LayoutKit.Icon(row.Transform, "img_up", KitIcon.Play, 44f, new Vector2(-side * 56f, 0f), new Vector2(side < 0 ? 0f : 1f, 0.5f));
            up.RectTransform.Pivot = LayoutKit.Center;
            up.Color = Palette.ButtonGreen;
            up.RaycastTarget = false;
            // A quarter turn about z makes the play triangle point up.
            up.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        return LayoutKit.Label(row.Transform, name, "", UiMetrics.HeadingText, new Vector2(width - 120f, 70f), Vector2.Zero,
            Palette.GoldLight);
    }
}
