/*
 * Builds the virus mode's pre-battle screen and stores its controls in a BattleReadyComponent on
 * the root. Build lays out the press area, the level row, the guide text and the bottom bar, then
 * passes the row and the bar to Animations, which registers the in and out clips under the names
 * BattleReadyViewMediator defines. Both clips go through Pose, which places the bar and the row
 * from a single number: 0 is at rest and 1 is fully slid away. The row must already be in its
 * resting place when the animations are made.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Planes;
using Skyvane.Art.Sprites;
using Skyvane.Core.Widgets;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The virus mode's pre-battle screen over the battle field: the level row at the top, the pulsing "touch to
/// start" over the open field, and a bar at the bottom with home, the side weapon and the plane change.
/// </summary>
public static class BattleReadyLayout
{
    /// <summary>
    /// Sets both the bar's height and the lower edge of the press area, so the two keep meeting
    /// when it changes.
    /// </summary>
    private const float BarHeight = 300f;
    /// <summary>
    /// Greater than the bar's height of 300, so a full slide takes the bar wholly below the screen,
    /// with 120 to spare.
    /// </summary>
    private const float SlideDistance = 420f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<BattleReadyComponent>();

        // The start area covers the field between the level row and the bar; a press anywhere there starts.
        var start = LayoutKit.Fill(root.Transform, "eventHandlerStart");
        start.RectTransform!.OffsetMin = new Vector2(0f, BarHeight);
        // 560 is the level row's lower edge: its offset of 340 from the top plus its height of
        // 220. Moving or resizing the row in LevelRow means changing this too.
        start.RectTransform.OffsetMax = new Vector2(0f, -560f);
        start.AddComponent<EmptyImage>();
        view.eventHandlerStart = start.AddComponent<CustomEventHandler>();

        var levels = LevelRow(root.Transform, view);
        view.txt_guideline = LayoutKit.ShadowLabel(root.Transform, "txt_guideline", "Touch to start", UiMetrics.TitleText,
            new Vector2(900f, 110f), new Vector2(0f, 760f), Palette.GoldLight, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        // The guide text lies over the press area, so it must let presses through to the handler
        // beneath.
        view.txt_guideline.RaycastTarget = false;

        var bar = Bar(root.Transform, view);
        // Comes last because it needs the finished bar and row, and reads the row's position as
        // its resting place.
        view.anim_view = Animations(root, bar.RectTransform!, levels.RectTransform!, view.txt_guideline);
    }

    /// <summary>
    /// Makes the three level cells and sets their number texts on the view. The outer cells sit at
    /// x -280 and 280, exactly the ends of the 560 wide line, which is made first so that the cells
    /// are added after it.
    /// </summary>
    private static GameObject LevelRow(Transform parent, BattleReadyComponent view)
    {
        var row = LayoutKit.Node(parent, "level_row", new Vector2(900f, 220f), new Vector2(0f, -340f), LayoutKit.Top);
        LayoutKit.Box(row.Transform, "img_line", new Vector2(560f, 14f), new Color(Palette.PanelEdge, 200));
        var pre = Cell(row.Transform, "obj_preLevel", 140f, new Vector2(-280f, 0f), Palette.PanelInner, out view.txt_preLevel);
        var cur = Cell(row.Transform, "obj_curLevel", 200f, Vector2.Zero, Palette.ButtonOrange, out view.txt_curLevel);
        Cell(row.Transform, "obj_nextLevel", 140f, new Vector2(280f, 0f), Palette.PanelInner, out view.txt_nextLevel);
        var boss = LayoutKit.Icon(cur.Transform, "obj_bossIcon", KitIcon.Crown, 150f);
        boss.RaycastTarget = false;
        // The crown belongs to the current level's cell and starts hidden, so the number is what
        // shows until the view's logic turns the icon on.
        boss.GameObject.SetActive(false);
        view.obj_bossIcon = boss.GameObject;
        _ = pre;
        return row;
    }

    /// <summary>
    /// Makes a numbered disc on a slightly larger one: the extra 14 in size leaves a rim 7 wide all
    /// round. The size also picks the text style, so the current cell at 200 gets the title size
    /// and the neighbours at 140 the number size. The "1" is a starting value, and the number goes
    /// back to the caller through the out parameter.
    /// </summary>
    private static GameObject Cell(Transform parent, string name, float size, Vector2 position, Color color, out Text? number)
    {
        var cell = LayoutKit.Node(parent, name, new Vector2(size, size), position);
        var edge = LayoutKit.Icon(cell.Transform, "img_ring", UiSprites.Disc, size + 14f);
        edge.Color = Palette.Text;
        edge.RaycastTarget = false;
        var disc = LayoutKit.Icon(cell.Transform, "img_disc", UiSprites.Disc, size);
        disc.Color = color;
        disc.RaycastTarget = false;
        number = LayoutKit.ShadowLabel(cell.Transform, "txt_level", "1", size > 160f ? UiMetrics.TitleText : UiMetrics.NumberText,
            new Vector2(size, size * 0.7f), new Vector2(0f, 2f));
        return cell;
    }

    /// <summary>
    /// Makes the bottom bar with its three tiles and stores their buttons, captions and icons on
    /// the view. Home is held to the left edge, the weapon to the middle and the plane to the right
    /// edge, each with its own anchor.
    /// </summary>
    private static GameObject Bar(Transform parent, BattleReadyComponent view)
    {
        var bar = LayoutKit.Node(parent, "bottom_bar", new Vector2(1080f, BarHeight), Vector2.Zero, LayoutKit.Bottom);
        var bg = bar.AddComponent<Image>();
        bg.Sprite = UiSprites.Panel;
        bg.Type = ImageType.Sliced;
        bg.Color = new Color(255, 255, 255, 235);

        var tile = new Vector2(280f, 220f);
        var home = TileButton.Make(bar.Transform, "btn_home", "Home", Palette.ButtonBlue, tile, new Vector2(UiMetrics.Margin, 0f),
            new Vector2(0f, 0.5f), 120f);
        home.Icon.Sprite = IconArt.Get(KitIcon.Home);
        view.btn_home = home.Button;
        view.txt_home = home.Caption;

        var weapon = TileButton.Make(bar.Transform, "btn_weapon", "Weapon", Palette.ButtonPurple, new Vector2(300f, 240f), Vector2.Zero,
            LayoutKit.Center, 130f);
        // Weapon 1 and, below, plane "1" are starting pictures; the view keeps both icons so that
        // they can be swapped for others.
        weapon.Icon.Sprite = WeaponSprites.Icon(1, grey: false);
        // Replaces the "Weapon" caption given to Make just above, so that earlier text is not what
        // the player reads.
        weapon.Caption.Content = WeaponLayout.LanguageText(WeaponLayout.SideWeaponRow, "Side weapon");
        view.btn_weapon = weapon.Button;
        view.img_weaponIcon = weapon.Icon;
        view.obj_newWeaponNotice = LayoutKit.RedDot(weapon.Button.Transform).GameObject;

        var plane = TileButton.Make(bar.Transform, "btn_planeChange", "Change plane", Palette.ButtonGreen, tile,
            new Vector2(-UiMetrics.Margin, 0f), new Vector2(1f, 0.5f), 120f);
        // A plane, not a wheel: the button opens the plane choice (and a wheel reads as the lucky wheel).
        plane.Icon.Sprite = PlaneArt.GetSprite("1");
        // Keeps the plane's own proportions inside the icon's box instead of stretching it to fit.
        plane.Icon.PreserveAspect = true;
        view.btn_planeChange = plane.Button;
        view.txt_planeChange = plane.Caption;
        view.img_planeIcon = plane.Icon;
        return bar;
    }

    // In: the bar rises from below and the level row drops in; out: the reverse, within the screen's half second.
    private static FrameAnimator Animations(GameObject root, RectTransform bar, RectTransform levels, Text guide)
    {
        var animator = root.AddComponent<FrameAnimator>();
        // Runs on unscaled time, so the slides still play while the game's time scale is zero.
        animator.UseUnscaledTime = true;
        // Read once, while the row is at rest (-340). Both clips work from this fixed value, so
        // playing them again and again does not make the row drift.
        float levelY = levels.AnchoredPosition.Y;
        // Away goes from 1 to 0 as t goes from 0 to 1. At t 0.5, EaseOut gives 0.75, so away is
        // 0.25: the bar is at y -105 and the row at -235, most of the way in.
        var clipIn = new AnimationClip(BattleReadyViewMediator.AnimIn, 8, 24f)
        {
            Sampler = (_, _, t) => Pose(bar, levels, levelY, 1f - EaseOut(t)),
        };
        // Away goes from 0 to 1, starting slowly. At t 0.5 it is 0.25, the same pose the in clip
        // has at its midpoint, since the two curves mirror each other.
        var clipOut = new AnimationClip(BattleReadyViewMediator.AnimOut, 8, 24f)
        {
            Sampler = (_, _, t) => Pose(bar, levels, levelY, EaseIn(t)),
        };
        animator.AddState(BattleReadyViewMediator.AnimIn, clipIn);
        animator.AddState(BattleReadyViewMediator.AnimOut, clipOut);
        _ = guide;
        return animator;
    }

    /// <summary>
    /// Sets both positions outright from away and adds nothing to the current ones, so a clip can
    /// start or be cut short at any point. At 1 the bar is at y -420 and the row has risen from
    /// -340 to 80.
    /// </summary>
    private static void Pose(RectTransform bar, RectTransform levels, float levelY, float away)
    {
        bar.AnchoredPosition = new Vector2(0f, -SlideDistance * away);
        levels.AnchoredPosition = new Vector2(0f, levelY + SlideDistance * away);
    }

    /// <summary>
    /// Quick at first and slowing to a stop, so the parts settle into place; 0 gives 0 and 1 gives
    /// 1.
    /// </summary>
    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);

    private static float EaseIn(float t) => t * t;
}
