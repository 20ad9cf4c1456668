using Microsoft.Xna.Framework;
using Skyvane.Art.Backgrounds;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The parts the four battle HUDs share: the top strip with the pause button and the winnings, the column of buff
/// widgets with their rings, the level strip with its progress bar, and the warning banner.
/// </summary>
public static class BattleHudParts
{
    public const float StripHeight = 210f;
    public const float PauseSize = 124f;
    public const float RingSize = 132f;

    /// <summary>The warning banners' sheet, in Korean and English looks.</summary>
    public static void RegisterArt(ResourceRegistry resources)
    {
        resources.Register(BattleTips.SHEET, () =>
        {
            var atlas = new SpriteAtlas("sprite_battle_tips");
            foreach (string suffix in new[] { "en", "kor" })
            {
                atlas.Add(Renamed(BattleSkyArt.Banner("tips_boss", new Color(255, 70, 60)), BattleTips.BossWarning + suffix));
                atlas.Add(Renamed(BattleSkyArt.Banner("tips_lastwave", new Color(255, 180, 40)), BattleTips.LastWave + suffix));
            }
            return atlas;
        });
    }

    private static Sprite Renamed(Sprite sprite, string name) => new(name, sprite.Texture, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit);

    /// <summary>
    /// The solid dark strip across the top, under the HUD's counters, with a light edge at its foot: the field goes
    /// on beneath it, so what flies up there passes behind the HUD rather than showing through it.
    /// </summary>
    public static Transform TopStrip(Transform root)
    {
        var strip = LayoutKit.Box(root, "img_top", new Vector2(1080f, StripHeight), Palette.SkyDeep, default, LayoutKit.Top);
        strip.RaycastTarget = false;
        var edge = LayoutKit.Box(strip.Transform, "img_edge", new Vector2(1080f, 6f), new Color(Palette.PanelEdge, 200), default, LayoutKit.Bottom);
        edge.RaycastTarget = false;
        return strip.Transform;
    }

    /// <summary>The round pause button at the strip's left: two white bars on blue.</summary>
    public static Button PauseButton(Transform parent)
    {
        var button = LayoutKit.Button(parent, "btn_pause", "", Palette.ButtonBlue, new Vector2(PauseSize, PauseSize),
            new Vector2(UiMetrics.Margin, -(StripHeight - PauseSize) / 2f), LayoutKit.TopLeft);
        var image = button.GetComponent<Image>();
        if (image != null)
        {
            image.Sprite = UiSprites.Disc;
            image.Type = ImageType.Simple;
            image.Color = Palette.ButtonBlue;
        }
        for (int i = 0; i < 2; i++)
            LayoutKit.Box(button.Transform, "img_bar" + i, new Vector2(18f, 56f), Palette.Text, new Vector2(i == 0 ? -16f : 16f, 0f)).RaycastTarget = false;
        return button;
    }

    /// <summary>The three winnings counters to the right of the pause button.</summary>
    public static (IconText gold, IconText diamond, IconText gift) Counters(Transform strip, float y = -40f)
    {
        float x = UiMetrics.Margin + PauseSize + UiMetrics.Gap;
        var gold = LayoutKit.CurrencyText(strip, "img_gold", KitCurrency.Gold, "0", 330f, new Vector2(x, y), LayoutKit.TopLeft);
        var diamond = LayoutKit.CurrencyText(strip, "img_diamond", KitCurrency.Diamond, "0", 240f, new Vector2(x + 330f + UiMetrics.Gap, y), LayoutKit.TopLeft);
        var gift = LayoutKit.CurrencyText(strip, "img_planegift", KitCurrency.PlaneBox, "0", 200f,
            new Vector2(x + 570f + 2f * UiMetrics.Gap, y), LayoutKit.TopLeft);
        return (gold, diamond, gift);
    }

    public readonly record struct Buffs(BattleViewItem doubleAtk, BattleViewItem doubleGold, BattleViewItem magnet, BattleViewItem rush,
        BattleViewItem shield, Text txtDoubleAtk, Text txtDoubleGold, Text txtMagnet, Text txtRush, Text txtShield);

    /// <summary>The five buff widgets at the screen's left, stacked by the HUD (newest at y 640 from the middle).</summary>
    public static Buffs BuffColumn(Transform root, float yOffset = -120f)
    {
        var column = LayoutKit.Node(root, "root_items", new Vector2(200f, 1f), new Vector2(UiMetrics.Margin + 100f, yOffset), new Vector2(0f, 0.5f));
        column.RectTransform!.Pivot = LayoutKit.Center;
        var atk = Buff(column.Transform, "item_doubleatk", KitIcon.Lightning, new Color(255, 110, 80), out var t1);
        var gold = Buff(column.Transform, "item_doublegold", KitIcon.Coin, Palette.Gold, out var t2);
        var magnet = Buff(column.Transform, "item_magnet", KitIcon.Magnet, new Color(120, 200, 255), out var t3);
        var rush = Buff(column.Transform, "item_rush", KitIcon.Play, new Color(190, 120, 255), out var t4);
        var shield = Buff(column.Transform, "item_shield", KitIcon.Shield, new Color(110, 230, 140), out var t5);
        return new Buffs(atk, gold, magnet, rush, shield, t1, t2, t3, t4, t5);
    }

    private static BattleViewItem Buff(Transform parent, string name, KitIcon icon, Color ring, out Text label)
    {
        var go = LayoutKit.Node(parent, name, new Vector2(200f, 190f), new Vector2(0f, BattleHudItems.TopY));
        var track = LayoutKit.Icon(go.Transform, "img_track", UiSprites.Disc, RingSize, new Vector2(0f, 26f));
        track.Color = new Color(Palette.SkyDeep, 220);
        var fill = LayoutKit.Icon(go.Transform, "img_progress", UiSprites.Disc, RingSize, new Vector2(0f, 26f));
        fill.Color = ring;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 1f;
        var inner = LayoutKit.Icon(go.Transform, "img_inner", UiSprites.Disc, RingSize - 22f, new Vector2(0f, 26f));
        inner.Color = Palette.Panel;
        LayoutKit.Icon(go.Transform, "img_icon", icon, 72f, new Vector2(0f, 26f));
        label = LayoutKit.ShadowLabel(go.Transform, "txt_name", name, UiMetrics.SmallText, new Vector2(220f, 48f), new Vector2(0f, -68f));
        var widget = go.AddComponent<BattleViewItem>();
        var countdown = go.AddComponent<CountDownComponent>();
        countdown.isDuration = false;
        widget.cdComponent = countdown;
        widget.tran = go.RectTransform;
        widget.imgProgress = fill;
        go.SetActive(false);
        return widget;
    }

    public static void Bind(BattleViewComponent view, Buffs b)
    {
        view.itemDoubleAtk = b.doubleAtk; view.itemDoubleGold = b.doubleGold; view.itemMagnet = b.magnet;
        view.itemRush = b.rush; view.itemShield = b.shield;
        view.txtdoubleatk = b.txtDoubleAtk; view.txtdoublegold = b.txtDoubleGold; view.txtmagnet = b.txtMagnet;
        view.txtrush = b.txtRush; view.txtshield = b.txtShield;
    }

    /// <summary>
    /// The level strip under the top strip: previous, current (or the boss icon) and next level in discs joined by
    /// the progress bar, its percent at the right.
    /// </summary>
    public static void LevelStrip(Transform root, BattleViewComponent view, float y = -StripHeight - 30f)
    {
        var strip = LayoutKit.Node(root, "root_level", new Vector2(1040f, 130f), new Vector2(0f, y), LayoutKit.Top);
        // A dark pill under the strip keeps it readable over the cubes and viruses passing beneath.
        var backing = strip.AddComponent<Image>();
        backing.Sprite = UiSprites.Pill;
        backing.Type = ImageType.Sliced;
        backing.Color = new Color(Palette.SkyDeep, 170);
        backing.RaycastTarget = false;
        var track = LayoutKit.Box(strip.Transform, "img_track", new Vector2(BattleHudItems.ProgressWidth, BattleHudItems.ProgressHeight),
            Palette.Track, new Vector2(-BattleHudItems.ProgressWidth / 2f, 0f), new Vector2(0.5f, 0.5f));
        track.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var fill = LayoutKit.Box(track.Transform, "img_progress", new Vector2(0f, BattleHudItems.ProgressHeight), Palette.Gold, default, new Vector2(0f, 0.5f));
        view.tranProgress = fill.RectTransform;

        LevelDisc(strip.Transform, "img_pre", -BattleHudItems.ProgressWidth / 2f, 84f, Palette.PanelInner, out view.txtPreLevel);
        LevelDisc(strip.Transform, "img_cur", 0f, 110f, Palette.ButtonGreen, out view.txtCurLevel);
        LevelDisc(strip.Transform, "img_next", BattleHudItems.ProgressWidth / 2f, 84f, Palette.PanelInner, out view.txtNextLevel);
        var boss = LayoutKit.Icon(strip.Transform, "img_boss", KitIcon.Crown, 80f);
        boss.Color = new Color(255, 90, 80);
        view.BossProessIcon = boss.GameObject;
        boss.GameObject.SetActive(false);
        // The percent sits past the next level's disc: the number, then its sign.
        float x = BattleHudItems.ProgressWidth / 2f + 82f;
        view.txtProgress = LayoutKit.ShadowLabel(strip.Transform, "txt_progress", "0", UiMetrics.SmallText, new Vector2(66f, 50f),
            new Vector2(x, 0f), Palette.GoldLight, TextAnchor.MiddleRight);
        LayoutKit.ShadowLabel(strip.Transform, "txt_percent", "%", UiMetrics.SmallText, new Vector2(34f, 50f), new Vector2(x + 50f, 0f),
            Palette.GoldLight);
    }

    // A numbered disc; the previous level's disc is the text's parent, hidden on the first level.
    private static Image LevelDisc(Transform parent, string name, float x, float size, Color color, out Text? text)
    {
        var disc = LayoutKit.Icon(parent, name, UiSprites.Disc, size, new Vector2(x, 0f));
        disc.Color = color;
        text = LayoutKit.ShadowLabel(disc.Transform, "txt_level", "", size > 100f ? UiMetrics.NumberText : UiMetrics.BodyText,
            new Vector2(size + 40f, size), default, Palette.Text);
        return disc;
    }

    /// <summary>A warning banner across the screen: the blinking group holds the banner and its caption.</summary>
    public static (GameObject root, CanvasGroup blink, Image banner, Text caption) Warning(Transform root, string name, float y)
    {
        var go = LayoutKit.Node(root, name, new Vector2(1080f, 200f), new Vector2(0f, y));
        var blink = LayoutKit.Fill(go.Transform, "img_blink");
        var group = blink.AddComponent<CanvasGroup>();
        var banner = blink.AddComponent<Image>();
        banner.Sprite = BattleTips.Get(BattleTips.BossWarning);
        banner.RaycastTarget = false;
        var caption = LayoutKit.ShadowLabel(blink.Transform, "txt_tips", "", UiMetrics.TitleText, new Vector2(1000f, 140f), default,
            new Color(255, 230, 120));
        go.SetActive(false);
        return (go, group, banner, caption);
    }
}
