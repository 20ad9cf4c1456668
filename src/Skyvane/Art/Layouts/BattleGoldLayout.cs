/*
 * Builds the gold level's HUD and stores its controls in a BattleGoldViewComponent on the root.
 * Under the root stand a hidden entry panel and the play branch, which holds the shared strip,
 * counters and buff widgets from BattleHudParts along with a title, a clock and a time badge made
 * here. Build sets the starting state only: the needle, the time text, the badge's scale and the
 * choice of title ribbon are left for the view's logic to drive through the stored references.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The gold level's HUD: the top strip (pause, winnings), the title art, the clock dial with its needle and
/// "MM:SS", the "+15" badge, and the buff column. The entry panel ("root_main") is kept hidden in play.
/// </summary>
public static class BattleGoldLayout
{
    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<BattleGoldViewComponent>();

        // The entry panel is built in full and then switched off, so its label and object are
        // there for the view even though nothing of it shows.
        var main = LayoutKit.Fill(root.Transform, "root_main");
        LayoutKit.DimBackground(main.Transform);
        LayoutKit.ShadowLabel(main.Transform, "txt_name", "Gold level", UiMetrics.TitleText, new Vector2(900f, 100f), new Vector2(0f, 200f));
        view.txtMainBtn = LayoutKit.PrimaryButton(main.Transform, "btn_main", "Enter", new Vector2(0f, -100f), gold: true).txtLabel;
        view.objMain = main;
        main.SetActive(false);

        var gaming = LayoutKit.Fill(root.Transform, "root_gaming");
        view.objGaming = gaming;
        var strip = BattleHudParts.TopStrip(gaming.Transform);
        view.btnPause = BattleHudParts.PauseButton(strip);
        (view.imgGold, view.imgDiamond, view.imgPlaneGift) = BattleHudParts.Counters(strip);

        // Title art: a gold ribbon, in a Chinese look and a look for every other language.
        var cn = TitleArt(gaming.Transform, "img_bg_cn", Palette.GoldDeep);
        // Both ribbons are made active in the same place, so the view's logic has to hide the one
        // that does not suit the language.
        var en = TitleArt(gaming.Transform, "img_bg_en", Palette.Ribbon);
        view.objBgCn = cn;
        view.objBgEn = en;
        // The title hangs on the play branch and not on a ribbon, so it stays visible whichever
        // ribbon is switched off.
        view.txtGameName = LayoutKit.ShadowLabel(gaming.Transform, "txt_title", "Gold level", UiMetrics.HeadingText, new Vector2(560f, 80f),
            new Vector2(0f, -BattleHudParts.StripHeight - 10f), Palette.Text, anchor: LayoutKit.Top);

        // A dark pill under the dial and the time keeps them readable over the gold cubes passing beneath.
        var backing = LayoutKit.Box(gaming.Transform, "img_time_bg", new Vector2(500f, 150f), new Color(Palette.SkyDeep, 190),
            new Vector2(-40f, -BattleHudParts.StripHeight - 190f), LayoutKit.Top);
        backing.Sprite = UiSprites.Pill;
        backing.Type = ImageType.Sliced;
        backing.RaycastTarget = false;
        var dial = LayoutKit.Icon(gaming.Transform, "img_dial", UiSprites.Disc, 150f, new Vector2(-170f, -BattleHudParts.StripHeight - 190f), LayoutKit.Top);
        dial.Color = Palette.PanelWell;
        var face = LayoutKit.Icon(dial.Transform, "img_face", KitIcon.Clock, 130f);
        face.Color = new Color(255, 255, 255, 120);
        // The needle is a small empty pivot node at the dial's centre, and the visible hand is its
        // child. Turning the node swings the hand round the dial without moving the hand itself.
        var needle = LayoutKit.Node(dial.Transform, "tran_needle", new Vector2(8f, 8f));
        var hand = LayoutKit.Box(needle.Transform, "img_hand", new Vector2(60f, 10f), Palette.Danger, new Vector2(0f, 0f), new Vector2(0.5f, 0.5f));
        // With the pivot at the middle of its left end, the hand reaches 60 outward from the
        // dial's centre; a centred pivot would make it stick out 30 on both sides. Unturned, it
        // points right.
        hand.RectTransform.Pivot = new Vector2(0f, 0.5f);
        hand.RaycastTarget = false;
        view.tranNeedle = needle.Transform;
        // Left-aligned, so the text keeps its left edge beside the dial when the width of the
        // digits changes.
        view.txtTime = LayoutKit.ShadowLabel(gaming.Transform, "txt_time", "01:00", 84f, new Vector2(300f, 120f),
            new Vector2(60f, -BattleHudParts.StripHeight - 190f), Palette.GoldLight, TextAnchor.MiddleLeft, LayoutKit.Top);

        var badge = LayoutKit.Node(gaming.Transform, "img_addtime", new Vector2(200f, 90f), new Vector2(300f, -BattleHudParts.StripHeight - 190f), LayoutKit.Top);
        var badgeBg = badge.AddComponent<Image>();
        badgeBg.Sprite = UiSprites.Pill;
        badgeBg.Type = ImageType.Sliced;
        badgeBg.Color = Palette.ButtonGreen;
        LayoutKit.ShadowLabel(badge.Transform, "txt_addtime", "+15s", UiMetrics.NumberText, new Vector2(200f, 90f));
        view.canvasGroupAddTime = badge.AddComponent<CanvasGroup>();
        // A height scale of zero flattens the badge to nothing while it stays active. Whatever
        // shows it must raise the Y scale; changing the canvas group's alpha alone would leave it
        // unseen.
        badge.Transform.LocalScale = new Vector3(1f, 0f, 1f);

        var buffs = BattleHudParts.BuffColumn(gaming.Transform);
        view.itemDoubleAtk = buffs.doubleAtk; view.itemDoubleGold = buffs.doubleGold; view.itemMagnet = buffs.magnet;
        view.itemRush = buffs.rush; view.itemShield = buffs.shield;
        view.txtdoubleatk = buffs.txtDoubleAtk; view.txtdoublegold = buffs.txtDoubleGold; view.txtmagnet = buffs.txtMagnet;
        view.txtrush = buffs.txtRush; view.txtshield = buffs.txtShield;
    }

    /// <summary>
    /// Makes one title ribbon, 2 below the top strip, and returns it still active. The two callers
    /// differ in name and colour only, so both ribbons keep the same size and place.
    /// </summary>
    private static GameObject TitleArt(Transform parent, string name, Color color)
    {
        var ribbon = LayoutKit.Node(parent, name, new Vector2(640f, 96f), new Vector2(0f, -BattleHudParts.StripHeight - 2f), LayoutKit.Top);
        var image = ribbon.AddComponent<Image>();
        image.Sprite = UiSprites.Ribbon;
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return ribbon;
    }
}
