using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The virus HUD: the battle HUD's parts, the column of gained items at the right, the boss and last-wave banners
/// and the red boss-skill glow round the field's edges.
/// </summary>
public static class VenomBattleLayout
{
    private const float IconBox = 120f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<BattleViewComponent>();
        // The boss-skill tint is a red glow at the field's edges (its alpha is what the screen fades).
        var tint = LayoutKit.Icon(root.Transform, "img_bossSkill", UiSprites.EdgeGlow, 1f);
        tint.RectTransform.Stretch();
        tint.Color = new Color(255, 255, 255, 0);
        tint.RaycastTarget = false;
        view.img_bossSkill = tint;

        var strip = BattleHudParts.TopStrip(root.Transform);
        view.btnPause = BattleHudParts.PauseButton(strip);
        var (gold, diamond, gift) = BattleHudParts.Counters(strip);
        view.txtGold = gold.txtValue;
        view.txtDiamond = diamond.txtValue;
        view.txtGift = gift.txtValue;
        view.GoldIcon = gold.imgIcon.RectTransform;
        // The coin pops as gold comes in; the number beside it keeps its size, clear of the diamond counter.
        view.anim_getCoin = gold.imgIcon.Transform;
        BattleHudParts.LevelStrip(root.Transform, view);
        BattleHudParts.Bind(view, BattleHudParts.BuffColumn(root.Transform));

        var column = LayoutKit.Node(root.Transform, "root_itemicon", new Vector2(300f, 10f), new Vector2(-UiMetrics.Margin - 150f, -140f),
            new Vector2(1f, 0.5f));
        column.RectTransform!.Pivot = LayoutKit.Center;
        view.uIItemIconContent = column.AddComponent<UIItemIcon>();

        var boss = BattleHudParts.Warning(root.Transform, "img_boss_warning", 260f);
        view.BossTipsGameObject = boss.root;
        view.BossIconCanvasGroup = boss.blink;
        view.BossWarningImage = boss.banner;
        view.tips_bossImg = boss.banner;
        view.txtBossTips = boss.caption;

        var last = LayoutKit.Node(root.Transform, "obj_last", new Vector2(1080f, 200f), new Vector2(0f, 260f));
        var bg = LayoutKit.Box(last.Transform, "bg_common", new Vector2(1080f, 200f), new Color(255, 160, 40, 90));
        bg.RaycastTarget = false;
        view.bg_commonImg = bg;
        var tips = LayoutKit.Icon(last.Transform, "tips_common", BattleTips.Get(BattleTips.LastWave), 1f);
        tips.RectTransform.SizeDelta = new Vector2(900f, 160f);
        view.tips_commonImg = tips;
        view.txtLastWave = LayoutKit.ShadowLabel(last.Transform, "txt_lastwave", "", UiMetrics.TitleText, new Vector2(900f, 140f), default,
            new Color(255, 236, 150));
        view.obj_lastObj = last;
        last.SetActive(false);
    }

    /// <summary>One gained item: its icon in a frame, its name, and the countdown line around the frame.</summary>
    public static void BuildItemIcon(GameObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(280f, 160f);
        var renderer = root.AddComponent<UIItemIconRenderer>();
        var frame = LayoutKit.Panel(root.Transform, "img_frame", new Vector2(IconBox, IconBox), new Vector2(-70f, 0f), inner: true);
        renderer.Icon = LayoutKit.Icon(frame.Transform, "img_icon", Skyvane.Art.Sprites.KitIcon.Lightning, 84f);
        renderer.nameTxt = LayoutKit.ShadowLabel(root.Transform, "txt_name", "", UiMetrics.SmallText, new Vector2(170f, 120f),
            new Vector2(70f, 0f), Palette.Text);
        renderer.nameTxt.Wrap = true;
        // Markers clockwise round the frame, from its top middle.
        var path = LayoutKit.Node(frame.Transform, "root_countdown", new Vector2(IconBox, IconBox));
        renderer.CountDownPosTran = path.Transform;
        float h = IconBox / 2f;
        Vector2[] marks = { new(0f, h), new(h, h), new(h, -h), new(-h, -h), new(-h, h), new(-1f, h) };
        for (int i = 0; i < marks.Length; i++) LayoutKit.Node(path.Transform, "pos" + i, new Vector2(1f, 1f), marks[i]);
        for (int i = 0; i < marks.Length - 1; i++)
        {
            var segment = LayoutKit.Box(frame.Transform, "line" + i, new Vector2(1f, UIItemIconRenderer.LineWidth), Color.White);
            segment.RectTransform.Pivot = new Vector2(0f, 0.5f);
            segment.RaycastTarget = false;
            renderer.CountDown.Add(segment);
        }
    }

    public static void RegisterItemIcon(ResourceRegistry resources) =>
        resources.Register(VenomBattleViewMediator.ITEM_ICON_PATH, new Template("ui_battleview_itemicon", BuildItemIcon, rect: true));
}
