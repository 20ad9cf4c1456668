/*
 * Builds the speed-up overlay under a given root: one holder with the flash, rays, badge and
 * caption, all handed to a SpeedUpAnimation on that holder. The view component gets only the
 * animation. Nothing moves here, and the holder is left inactive until the overlay is wanted.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Effects;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Scene;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>The speed-up animation overlay: a flash, spinning rays, the lightning badge and the caption in each language.</summary>
public static class SkeletalAnimLayout
{
    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<SkeletalAnimViewComponent>();
        var holder = LayoutKit.Fill(root.Transform, "dgSpeedUp");
        var anim = holder.AddComponent<SpeedUpAnimation>();
        // Fully transparent at first, so it is invisible until its alpha is raised; it ignores
        // raycasts, so it does not take input while unseen.
        anim.flash = LayoutKit.Box(holder.Transform, "flash", new Vector2(1400f, 2400f), new Color(255, 255, 255, 0));
        anim.flash.RaycastTarget = false;
        anim.rays = LayoutKit.Icon(holder.Transform, "rays", EffectSprites.Rays, 1100f, new Vector2(0f, 120f));
        var badge = LayoutKit.Icon(holder.Transform, "badge", UiSprites.Disc, 380f, new Vector2(0f, 120f));
        badge.Color = Palette.ButtonOrange;
        LayoutKit.Icon(badge.Transform, "img_icon", KitIcon.Lightning, 280f);
        LayoutKit.ShadowLabel(badge.Transform, "txt_x2", "x2", UiMetrics.TitleText + 30f, new Vector2(220f, 120f), new Vector2(110f, -130f),
            Palette.Text);
        anim.badge = badge;
        // Must come after the badge has been coloured, as it records the colour the animation can
        // return to.
        anim.badgeColor = badge.Color;
        anim.caption = LayoutKit.ShadowLabel(holder.Transform, "caption", "", UiMetrics.TitleText + 40f, new Vector2(1000f, 150f),
            new Vector2(0f, -220f), Palette.GoldLight);
        // The caption label starts empty; its text is looked up by these keys, so they must match
        // the names used to start the animation.
        anim.captions["speedup_en"] = "SPEED UP!";
        anim.captions["speedup_cn"] = "加速中!";
        anim.captions["speedup_kor"] = "가속!";
        holder.SetActive(false);
        view.dgSpeedUp = anim;
    }
}
