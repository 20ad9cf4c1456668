/*
 * Builds the endless run's HUD and stores its controls in a BattleEndlessViewComponent on the
 * root. The tree has two full-size branches: root_gaming with what is seen in play, and root_first
 * with an entry button, which starts hidden. The strip, counters, buff widgets and warning come
 * from BattleHudParts, so a change there also moves things here. Build only creates and assigns;
 * the texts it sets are starting values.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>The endless run's HUD: the top strip, the title and the distance, the buff column and the localized boss warning.</summary>
public static class BattleEndlessLayout
{
    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<BattleEndlessViewComponent>();
        var gaming = LayoutKit.Fill(root.Transform, "root_gaming");
        view.objGaming = gaming;
        var strip = BattleHudParts.TopStrip(gaming.Transform);
        view.btnPause = BattleHudParts.PauseButton(strip);
        (view.imgGold, view.imgDiamond, view.imgPlaneGift) = BattleHudParts.Counters(strip);

        // Vertical places are counted from the strip's height of 210: the ribbon starts 214 below
        // the top and is 90 high, so it ends at 304, and the distance panel follows at 320.
        var ribbon = LayoutKit.Node(gaming.Transform, "img_bg_en", new Vector2(560f, 90f), new Vector2(0f, -BattleHudParts.StripHeight - 4f), LayoutKit.Top);
        var image = ribbon.AddComponent<Image>();
        image.Sprite = UiSprites.Ribbon;
        image.Type = ImageType.Sliced;
        image.Color = Palette.ButtonPurple;
        image.RaycastTarget = false;
        view.objBgEn = ribbon;
        view.txtTitle = LayoutKit.ShadowLabel(ribbon.Transform, "txt_title", "Endless", UiMetrics.HeadingText, new Vector2(520f, 80f));

        var well = LayoutKit.Panel(gaming.Transform, "img_distance", new Vector2(420f, 110f), new Vector2(0f, -BattleHudParts.StripHeight - 110f),
            LayoutKit.Top, inner: true);
        LayoutKit.Icon(well.Transform, "img_flag", KitIcon.Star, 64f, new Vector2(UiMetrics.Gap, 0f), new Vector2(0f, 0.5f));
        // Right-aligned against the panel's right side, so a growing number extends to the left,
        // towards the icon.
        view.txtDistance = LayoutKit.ShadowLabel(well.Transform, "txt_distance", "0", 72f, new Vector2(300f, 100f),
            new Vector2(-UiMetrics.Gap, 0f), Palette.GoldLight, TextAnchor.MiddleRight, new Vector2(1f, 0.5f));

        // The widgets come back inactive and all at the same position; showing and stacking them
        // is left to the HUD's logic.
        var buffs = BattleHudParts.BuffColumn(gaming.Transform);
        view.itemDoubleAtk = buffs.doubleAtk; view.itemDoubleGold = buffs.doubleGold; view.itemMagnet = buffs.magnet;
        view.itemRush = buffs.rush; view.itemShield = buffs.shield;
        view.txtdoubleatk = buffs.txtDoubleAtk; view.txtdoublegold = buffs.txtDoubleGold; view.txtmagnet = buffs.txtMagnet;
        view.txtrush = buffs.txtRush; view.txtshield = buffs.txtShield;

        var warning = BattleHudParts.Warning(gaming.Transform, "img_boss_warning", 260f);
        // Warning returns its root inactive, with the blinking group one level below it. The root
        // must be activated before any change to the group's alpha can be seen.
        view.bossTipsGameObject = warning.root;
        view.bossIconCanvasGroup = warning.blink;
        // Both fields hold the same Image, so a sprite or colour set through one shows through the
        // other.
        view.imgBossBg = warning.banner;
        view.img_bossTips = warning.banner;
        view.txtBossTips = warning.caption;

        var first = LayoutKit.Fill(root.Transform, "root_first");
        LayoutKit.DimBackground(first.Transform);
        // Just the button's label is kept in the view; the button itself is reachable only through
        // the tree, by its name btn_first.
        view.txtFirstEnter = LayoutKit.PrimaryButton(first.Transform, "btn_first", "Enter").txtLabel;
        view.objMainFirstEnter = first;
        first.SetActive(false);
    }
}
