/*
 * Builds the main screen's node tree under a root object and fills a MainViewComponent with the
 * parts that change or take taps. Build makes the view first, then gives it and the root's
 * transform to one method per region, each of which stores its own parts in the view's fields. The
 * regions exchange no data, but their order is the stacking order: the stars go behind everything
 * and the drawer with its tap catcher goes over everything. Round, Chip, TimeTag and LevelDisc are
 * the shared pieces, and TopY, ColumnPos and BarCentreY keep the regions aligned. Starting texts
 * and hidden parts are a neutral state for the view to change.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Planes;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The main screen around the board: feature buttons in two columns under the top banner, the level strip, the
/// earning and speed-up figures and the battle entrances above the board, the turning model's touch area, and the
/// bottom bar under the board (plane select, buy or sell, start).
/// </summary>
public static class MainLayout
{
    /// <summary>Top of the screen's own parts, under the top banner.</summary>
    public const float TopY = -250f;
    /// <summary>
    /// Diameter of the round buttons; the auto-merge node, the drawer's cells and the caption width
    /// are derived from it.
    /// </summary>
    private const float RoundSize = 136f;
    /// <summary>
    /// Distance from one row's top to the next. It exceeds RoundSize by 52, which is the room for a
    /// caption between two buttons.
    /// </summary>
    private const float ColumnStep = 188f;
    /// <summary>
    /// Holds two cells of 210 each, as worked out in Drawer.
    /// </summary>
    private const float DrawerWidth = 420f;
    /// <summary>
    /// Used twice and must agree: as the size of the plus disc, and as the width that Chip keeps
    /// free of text.
    /// </summary>
    private const float PlusSize = 46f;

    // The columns' captions sit a little towards the middle, so the long ones ("Lucky Wheel") stay off the screen edge;
    // not on the last row, whose captions pass beside the battle entrances.
    private const float Inward = 18f;
    /// <summary>
    /// Tint for the parts of the virus figure, except its core.
    /// </summary>
    private static readonly Color VirusGreen = new(150, 220, 100);

    /// <summary>Centre of the buy and sell buttons from the screen's bottom (its sale area is centred there).</summary>
    public const float BarCentreY = 140f;
    /// <summary>
    /// Both main buttons are 200 high, so centred at BarCentreY they reach from 40 to 240 within
    /// the 270 high bar.
    /// </summary>
    public static readonly Vector2 BuySize = new(430f, 200f);
    public static readonly Vector2 StartSize = new(270f, 200f);

    /// <summary>Centre of the model's touch area from the screen's top; its world position sets the show-model area.</summary>
    public const float ModelCentreY = 660f;

    /// <summary>
    /// Expects a root without a MainViewComponent, since it adds one. A root without a rect
    /// transform skips the stretch, and its children are built all the same.
    /// </summary>
    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<MainViewComponent>();
        var t = root.Transform;

        // Keep the stars first and the drawer last: a region added after Drawer would lie over the
        // open drawer and its catcher.
        NightStars(t, view);
        LeftColumn(t, view);
        RightColumn(t, view);
        LevelStrip(t, view);
        Figures(t, view);
        Model(t, view);
        Entrances(t, view);
        BottomBar(t, view);
        Drawer(t, view);
    }

    private static void NightStars(Transform parent, MainViewComponent view)
    {
        // One node carries all the stars, so the view can show or hide the sky through effStart
        // alone.
        var stars = LayoutKit.Node(parent, "effStart", new Vector2(1080f, 900f), new Vector2(0f, -180f), LayoutKit.Top);
        // X and Y are measured from the node's top left corner with Y negative downwards, and Z is
        // the star's size. The first entry is a star of size 18, 120 to the right and 120 down.
        // The span lives on the stack, so the table costs no heap allocation.
        ReadOnlySpan<Vector3> spots = stackalloc Vector3[]
        {
            new(120, -120, 18), new(300, -60, 12), new(460, -150, 16), new(640, -90, 12), new(820, -170, 20), new(990, -70, 12),
            new(220, -330, 12), new(560, -300, 14), new(900, -360, 12), new(380, -520, 10), new(760, -560, 12), new(140, -640, 10),
        };
        foreach (var s in spots)
        {
            var star = LayoutKit.Icon(stars.Transform, "star", SkyArt.Star, s.Z, new Vector2(s.X, s.Y), LayoutKit.TopLeft);
            star.Color = new Color(255, 250, 220, 200);
        }
        view.effStart = stars;
    }

    private static void LeftColumn(Transform parent, MainViewComponent view)
    {
        // No icon and no caption: MenuBars draws the handle, and the text is discarded because
        // nothing needs to change it.
        var drawer = Round(parent, "btnStorage", null, "", ColumnPos(0, left: true), LayoutKit.TopLeft, Palette.ButtonBlue, out _);
        MenuBars(drawer.Transform);
        view.btnStorage = drawer;
        view.imgNoticeStorage = LayoutKit.RedDot(drawer.Transform).GameObject;

        // Positive Inward moves the caption right, towards the middle of the screen; the right
        // column passes it negated for the same effect.
        view.btn_dailyTask = Round(parent, "btn_dailyTask", KitIcon.Check, "Tasks", ColumnPos(1, left: true), LayoutKit.TopLeft,
            Palette.ButtonGreen, out view.txt_dailyTask, Inward);
        view.imgNoticeDaily = LayoutKit.RedDot(view.btn_dailyTask.Transform).GameObject;

        view.btnLuckyDraw = Round(parent, "btnLuckyDraw", KitIcon.Wheel, "Wheel", ColumnPos(2, left: true), LayoutKit.TopLeft,
            Palette.ButtonOrange, out view.txtLuckDraw, Inward);
        view.imgNoticeLuckDraw = LayoutKit.RedDot(view.btnLuckyDraw.Transform).GameObject;

        // Auto-merge: the offer, or the running period's countdown.
        var auto = LayoutKit.Node(parent, "root_autoMerge", new Vector2(RoundSize + 40f, RoundSize + 60f), ColumnPos(3, left: true) - new Vector2(20f, 0f),
            LayoutKit.TopLeft);
        view.root_autoMerge = auto;
        view.btn_autoMerge = Round(auto.Transform, "btn_autoMerge", KitIcon.Lightning, "Auto", new Vector2(20f, 0f), LayoutKit.TopLeft,
            Palette.ButtonPurple, out view.txt_autoMergeTitle);
        // Lies exactly on the offer button and starts hidden, so the view swaps the two by
        // switching one off and the other on. Its caption is the countdown text.
        view.btn_autoMerge0 = Round(auto.Transform, "btn_autoMerge0", KitIcon.Clock, "00:00", new Vector2(20f, 0f), LayoutKit.TopLeft,
            Palette.ButtonPurple, out view.txt_autoMergeTime);
        view.btn_autoMerge0.GameObject.SetActive(false);
    }

    private static void RightColumn(Transform parent, MainViewComponent view)
    {
        // Anchored to the right edge, so ColumnPos gives a negative x here.
        view.btnShop = Round(parent, "btnShop", KitIcon.GiftBox, "Shop", ColumnPos(0, left: false), LayoutKit.TopRight,
            Palette.ButtonGreen, out view.txtShop, -Inward);

        // Nothing names this entrance, so its caption reads the "side weapon" row in the player's language.
        view.btnSpeed = Round(parent, "btnSpeed", null, WeaponLayout.LanguageText(WeaponLayout.SideWeaponRow, "Side weapon"),
            ColumnPos(1, left: false), LayoutKit.TopRight, Palette.ButtonBlue, out _, -Inward);
        // The picture is added by hand because Round takes kit icons, not weapon sprites. It
        // starts grey, and the view holds the image so that it can be changed.
        view.img_SpeedUpObj = LayoutKit.Icon(view.btnSpeed.Transform, "img_SpeedUpObj", WeaponSprites.Icon(1, grey: true), 104f, new Vector2(0f, 26f));
        view.obj_newWeaponNotice = LayoutKit.RedDot(view.btnSpeed.Transform).GameObject;

        view.btn_openMap = Round(parent, "btn_openMap", KitIcon.Map, "Map", ColumnPos(2, left: false), LayoutKit.TopRight,
            Palette.ButtonOrange, out view.txtMap, -Inward);
        view.obj_MapNotice = LayoutKit.RedDot(view.btn_openMap.Transform).GameObject;

        // Its caption is the same "take off" as the start button's, so the picture tells the two apart: a virus.
        view.btn_virusMode = Round(parent, "btn_virusMode", null, "Virus", ColumnPos(3, left: false), LayoutKit.TopRight,
            Palette.ButtonRed, out view.txt_virusMode);
        var virus = LayoutKit.Node(view.btn_virusMode.Transform, "img_virus", new Vector2(100f, 100f), new Vector2(0f, 4f));
        // Fills the empty node with the figure; the tinting below works on the images this
        // creates, so it has to come after.
        VirusMapLayout.BuildFigure(virus, 0);
        // Green as the viruses in battle are, so it reads as a virus and not as a gear.
        foreach (var part in virus.GetComponentsInChildren<Image>(includeInactive: true)) part.Color = VirusGreen;
        // Must follow the loop, which paints the core green as well. If no child is called "core",
        // the figure simply stays one colour.
        var core = virus.Transform.Find("core")?.GameObject.GetComponent<Image>();
        if (core != null) core.Color = new Color(70, 140, 50);
        // Shrinks the whole figure from 100 to 80 units, so it fits inside the 136 disc with its
        // rim.
        virus.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
    }

    private static void LevelStrip(Transform parent, MainViewComponent view)
    {
        var strip = LayoutKit.Node(parent, "level_strip", new Vector2(520f, 130f), new Vector2(0f, TopY + 10f), LayoutKit.Top);
        // Made before the discs so that they cover its ends: it is 360 long, and the outer discs
        // are centred at -180 and 180.
        var line = LayoutKit.Box(strip.Transform, "line", new Vector2(360f, 10f), new Color(Palette.PanelEdge, 200));
        line.RaycastTarget = false;
        // The disc names count from 1 and the texts from 0, so gameObjectLv1 goes with txtLevel0,
        // and the middle disc gameObjectLv2 with txtLevel1.
        view.gameObjectLv1 = LevelDisc(strip.Transform, "gameObjectLv1", -180f, 90f, Palette.PanelInner, out view.txtLevel0);
        view.gameObjectLv3 = LevelDisc(strip.Transform, "gameObjectLv3", 180f, 90f, Palette.PanelInner, out view.txtLevel2);
        // The middle disc is larger and gold to stand out from its neighbours.
        view.gameObjectLv2 = LevelDisc(strip.Transform, "gameObjectLv2", 0f, 124f, Palette.GoldDeep, out view.txtLevel1);
        // A child of the middle disc, made after its number, so the crown lies over the number
        // when shown. It starts hidden.
        var boss = LayoutKit.Icon(view.gameObjectLv2.Transform, "BossIconGameObject", KitIcon.Crown, 84f);
        boss.Color = new Color(255, 110, 110);
        view.BossIconGameObject = boss.GameObject;
        boss.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes one disc with a ring and a number, and returns the disc's object, so hiding it hides
    /// all three.
    /// </summary>
    private static GameObject LevelDisc(Transform parent, string name, float x, float size, Color color, out Text? text)
    {
        var disc = LayoutKit.Icon(parent, name, UiSprites.Disc, size, new Vector2(x, 0f));
        disc.Color = color;
        // Being 8 wider than the disc, the ring stands out by 4 all round.
        var ring = LayoutKit.Icon(disc.Transform, "ring", HintArt.Ring, size + 8f);
        ring.Color = Palette.GoldLight;
        // The size picks the font: the middle disc at 124 gets the large number text, the outer
        // ones at 90 the small text plus 4.
        text = LayoutKit.ShadowLabel(disc.Transform, "txt", "1", size > 100f ? UiMetrics.NumberText : UiMetrics.SmallText + 4f, new Vector2(size, size));
        return disc.GameObject;
    }

    private static void Figures(Transform parent, MainViewComponent view)
    {
        // Comes to -400, below the level strip, whose top is at -240.
        float y = TopY - 150f;
        // Chips are 350 wide, so centres at -182 and 182 leave a gap of 14 between them.
        var earning = Chip(parent, "img_earning", KitIcon.Coin, new Vector2(-182f, y), out view.txtEarning);
        view.imgEarningTime = TimeTag(earning.Transform, "imgEarningTime", out view.txtEarningTime);
        // The countdown component sits on the chip and not on the tag, because the tag is inactive
        // until a boost runs.
        view.cdEarningCountDown = earning.AddComponent<CountDownComponent>();

        // PlusSize as the last argument shortens the text, so a long figure does not run under the
        // plus.
        var speed = Chip(parent, "btnSpeedAdd", KitIcon.Lightning, new Vector2(182f, y), out view.txtSpeed, PlusSize);
        var button = speed.AddComponent<Button>();
        // Relies on Chip having put the pill's Image on this same object. The whole chip is the
        // button, and the pill is what gets tinted when pressed.
        button.TargetGraphic = speed.GetComponent<Image>();
        button.PressedColor = KitButton.PressedTint;
        // The kit's own component needs to be told which button it serves, as in Round.
        speed.AddComponent<KitButton>().button = button;
        view.btnSpeedAdd = button;
        // A picture without a button of its own; taps on the plus are meant for the chip beneath.
        var plus = LayoutKit.Icon(speed.Transform, "img_plus", UiSprites.Disc, PlusSize, new Vector2(-6f, 0f), new Vector2(1f, 0.5f));
        plus.Color = Palette.ButtonGreen;
        LayoutKit.ShadowLabel(plus.Transform, "txt", "+", UiMetrics.HeadingText, new Vector2(PlusSize, PlusSize), new Vector2(0f, 3f));
        view.imgSpeedUpTime = TimeTag(speed.Transform, "imgSpeedUpTime", out view.txtSpeedUpTime);
        view.cdSpeedUp = speed.AddComponent<CountDownComponent>();
        var glow = LayoutKit.Icon(speed.Transform, "fxSpeed", HintArt.Ring, 120f, new Vector2(30f, 0f), new Vector2(0f, 0.5f));
        glow.Color = new Color(Palette.GoldLight, 200);
        view.fxSpeed = glow.GameObject;
    }

    // A figure on a pill: its icon at the left, its text after it, clear of a button kept at the right end.
    private static GameObject Chip(Transform parent, string name, KitIcon icon, Vector2 pos, out Text? text, float rightButton = 0f)
    {
        const float width = 350f;
        var go = LayoutKit.Node(parent, name, new Vector2(width, 80f), pos, LayoutKit.Top);
        var bg = go.AddComponent<Image>();
        bg.Sprite = UiSprites.Pill;
        bg.Type = ImageType.Sliced;
        bg.Color = new Color(Palette.PanelWell, 225);
        LayoutKit.Icon(go.Transform, "img_icon", icon, 84f, new Vector2(-12f, 0f), new Vector2(0f, 0.5f));
        // The text starts at 76, past the icon, which ends at 72. Without a button 16 is kept free
        // at the right, giving 258; with the 46 wide plus it is 46 + 10, giving 218.
        float textWidth = width - 76f - (rightButton > 0f ? rightButton + 10f : 16f);
        text = LayoutKit.ShadowLabel(go.Transform, "txt", "", UiMetrics.SmallText + 2f, new Vector2(textWidth, 80f), new Vector2(76f, 0f),
            Palette.Text, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f));
        return go;
    }

    // The clock tag under a figure: the time left of its boost.
    private static GameObject TimeTag(Transform chip, string name, out Text? text)
    {
        var tag = LayoutKit.Node(chip, name, new Vector2(210f, 58f), new Vector2(0f, -8f), LayoutKit.Bottom);
        // The tag is anchored to the chip's bottom edge but hung by its own top, so it starts 8
        // below the chip instead of covering it.
        tag.RectTransform!.Pivot = LayoutKit.Top;
        var bg = tag.AddComponent<Image>();
        bg.Sprite = UiSprites.Pill;
        bg.Type = ImageType.Sliced;
        bg.Color = new Color(10, 14, 30, 200);
        bg.RaycastTarget = false;
        LayoutKit.Icon(tag.Transform, "img_clock", KitIcon.Clock, 50f, new Vector2(6f, 0f), new Vector2(0f, 0.5f));
        text = LayoutKit.Label(tag.Transform, "txt", "00:00", UiMetrics.SmallText, new Vector2(150f, 58f), new Vector2(-8f, 0f),
            Palette.GoldLight, TextAnchor.MiddleRight, new Vector2(1f, 0.5f));
        // Hidden until the view has a running time to show.
        tag.SetActive(false);
        return tag;
    }

    private static void Model(Transform parent, MainViewComponent view)
    {
        var area = LayoutKit.Node(parent, "btnSelectModel", new Vector2(440f, 330f), new Vector2(0f, -ModelCentreY), LayoutKit.Top);
        // Makes the position mean the centre, which is what ModelCentreY promises to the code that
        // reads it.
        area.RectTransform!.Pivot = LayoutKit.Center;
        var image = area.AddComponent<Image>();
        // An invisible image, because the button needs a graphic to receive touches, while the
        // model itself has to remain visible.
        image.Color = Color.Transparent;
        var button = area.AddComponent<Button>();
        button.TargetGraphic = image;
        view.btnSelectModel = button;
    }

    /// <summary>
    /// Builds the gold and endless entrances as a pair: each 350 wide and centred at -190 and 190,
    /// which leaves 30 between them. Every state text is made here, and the view decides which ones
    /// have something to say.
    /// </summary>
    private static void Entrances(Transform parent, MainViewComponent view)
    {
        const float y = -872f;
        var size = new Vector2(350f, 118f);
        var gold = LayoutKit.Button(parent, "btnStartGoldLevel", "", Palette.Gold, size, new Vector2(-190f, y), LayoutKit.Top);
        view.eventHandlerStartGoldLevel = gold.GameObject.AddComponent<CustomEventHandler>();
        // The kit's single label is switched off because this button needs two lines, name and
        // count; a missing label is skipped.
        gold.Transform.Find("txt")?.GameObject.SetActive(false);
        view.txtGoldName = LayoutKit.Label(gold.Transform, "txtGoldName", "Gold level", UiMetrics.SmallText + 4f, new Vector2(300f, 52f),
            new Vector2(12f, -8f), Palette.TextDark, anchor: LayoutKit.Top);
        view.txtGoldLevelFreeCount = LayoutKit.Label(gold.Transform, "txtGoldLevelFreeCount", "(2/2)", UiMetrics.SmallText, new Vector2(330f, 48f),
            new Vector2(0f, 8f), Palette.TextDark, anchor: LayoutKit.Bottom);
        // The lock sits inside the button before its name, clear of the reason under it and of the round buttons beside.
        view.objLock = LayoutKit.Icon(gold.Transform, "objLock", KitIcon.Lock, 52f, new Vector2(34f, -34f), LayoutKit.TopLeft).GameObject;
        // Sits at the left beside the name, as the lock does. Both are made active, and the view
        // holds each one separately.
        view.objAds = LayoutKit.Icon(gold.Transform, "objAds", KitIcon.Play, 48f, new Vector2(14f, -8f), new Vector2(0f, 0.5f)).GameObject;
        view.txtGoldLevelTime = LayoutKit.ShadowLabel(gold.Transform, "txtGoldLevelTime", "", UiMetrics.SmallText, new Vector2(360f, 44f),
            new Vector2(0f, -4f), Palette.GoldLight, anchor: LayoutKit.Bottom);
        // Hung by its top from the button's bottom edge, so the time stands under the button and
        // not inside it.
        view.txtGoldLevelTime.RectTransform.Pivot = LayoutKit.Top;

        var endless = LayoutKit.Button(parent, "btnEndLevel", "", Palette.ButtonPurple, size, new Vector2(190f, y), LayoutKit.Top);
        view.btnEndLevel = endless;
        endless.Transform.Find("txt")?.GameObject.SetActive(false);
        view.txtEndlevelTitle = LayoutKit.ShadowLabel(endless.Transform, "txtEndlevelTitle", "Endless", UiMetrics.SmallText + 4f,
            new Vector2(300f, 52f), new Vector2(0f, -8f), anchor: LayoutKit.Top);
        // This text and the next two share one place at the button's foot. The other two start
        // empty, so just the count shows until the view fills one of them.
        view.txtEndLevelTimes = LayoutKit.ShadowLabel(endless.Transform, "txtEndLevelTimes", "(2/2)", UiMetrics.SmallText, new Vector2(260f, 48f),
            new Vector2(0f, 8f), anchor: LayoutKit.Bottom);
        view.txtEndLevelADS = LayoutKit.ShadowLabel(endless.Transform, "txtEndLevelADS", "", UiMetrics.SmallText, new Vector2(260f, 48f),
            new Vector2(0f, 8f), anchor: LayoutKit.Bottom);
        view.txtEndLevelUnlock = LayoutKit.ShadowLabel(endless.Transform, "txtEndLevelUnlock", "", UiMetrics.SmallText, new Vector2(340f, 48f),
            new Vector2(0f, 8f), Palette.GoldLight, anchor: LayoutKit.Bottom);
    }

    private static void BottomBar(Transform parent, MainViewComponent view)
    {
        var bar = LayoutKit.Node(parent, "bottom_bar", new Vector2(1080f, 270f), Vector2.Zero, LayoutKit.Bottom);
        var shade = bar.AddComponent<Image>();
        shade.Sprite = UiSprites.Panel;
        shade.Type = ImageType.Sliced;
        shade.Color = new Color(255, 255, 255, 235);
        shade.RaycastTarget = false;

        var select = LayoutKit.SecondaryButton(bar.Transform, "btnSelect", "Planes", new Vector2(UiMetrics.Margin, BarCentreY),
            new Vector2(0f, 0f), new Vector2(210f, 200f));
        // Makes x the left edge and y the middle, so the button keeps its margin and shares the
        // row's centre line. The start button mirrors this at the right.
        select.GameObject.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        var selectIcon = LayoutKit.Icon(select.Transform, "img_icon", PlaneArt.GetSprite("1"), 120f, new Vector2(0f, 26f));
        selectIcon.RaycastTarget = false;
        select.txtLabel!.FontSize = UiMetrics.SmallText;
        select.txtLabel.RectTransform.SizeDelta = new Vector2(200f, 50f);
        // The label moves below the middle to make room for the plane picture, which sits 26 above
        // it.
        select.txtLabel.RectTransform.AnchoredPosition = new Vector2(0f, -64f);
        view.btnSelect = select.button;
        view.txtSelect = select.txtLabel;

        // The buy button: the plane to buy and its price; the sell button takes its place while a plane is held.
        var glow = LayoutKit.Icon(bar.Transform, "fxGold", HintArt.Ring, 300f, new Vector2(0f, BarCentreY), LayoutKit.Bottom);
        // A centre pivot keeps the ring in place while MainViewPlaneRotate turns it.
        glow.RectTransform.Pivot = LayoutKit.Center;
        glow.Color = new Color(Palette.GoldLight, 230);
        glow.GameObject.SetActive(false);
        var turn = glow.GameObject.AddComponent<MainViewPlaneRotate>();
        turn.m_speed = 0.8f;
        view.fxGold = glow.GameObject;
        var buy = LayoutKit.PrimaryButton(bar.Transform, "btnBuy", "", new Vector2(0f, BarCentreY), LayoutKit.Bottom, BuySize, gold: true);
        buy.GameObject.RectTransform!.Pivot = LayoutKit.Center;
        // Bundles the button with the picture and the label that change with the plane on offer,
        // so the view deals with one object for all three.
        var warp = buy.GameObject.AddComponent<ButtonWarp>();
        warp.btnClick = buy.button;
        // Has no sprite yet. The picture spans 24 to 174 from the left edge, and the coin follows
        // at 184.
        warp.imgContent = LayoutKit.Icon(buy.Transform, "imgContent", null, 150f, new Vector2(24f, 6f), new Vector2(0f, 0.5f));
        LayoutKit.Icon(buy.Transform, "img_coin", KitIcon.Coin, 64f, new Vector2(184f, 0f), new Vector2(0f, 0.5f));
        warp.txtContent = buy.txtLabel;
        buy.txtLabel!.FontSize = UiMetrics.NumberText;
        // Left aligned so that the price begins next to the coin, however many digits it has.
        buy.txtLabel.Alignment = TextAnchor.MiddleLeft;
        buy.txtLabel.ShadowColor = new Color(0, 0, 0, 90);
        buy.txtLabel.RectTransform.SizeDelta = new Vector2(170f, 90f);
        buy.txtLabel.RectTransform.AnchoredPosition = new Vector2(118f, 2f);
        view.btnBuy = warp;

        // Has the same size as BuySize and the same centre, so it covers the buy button exactly.
        // If either changes, change both.
        var sale = LayoutKit.Button(bar.Transform, "btnSale", "Sell", Palette.ButtonRed, new Vector2(430f, 200f), new Vector2(0f, BarCentreY),
            LayoutKit.Bottom, UiMetrics.HeadingText);
        sale.GameObject.RectTransform!.Pivot = LayoutKit.Center;
        LayoutKit.Icon(sale.Transform, "img_coin", KitIcon.Coin, 72f, new Vector2(40f, 0f), new Vector2(0f, 0.5f));
        // Hidden at first, so that the buy button beneath can be seen and tapped.
        sale.GameObject.SetActive(false);
        view.btnSale = sale;

        var start = LayoutKit.PrimaryButton(bar.Transform, "btnStart", "Start", new Vector2(-UiMetrics.Margin, BarCentreY), new Vector2(1f, 0f),
            StartSize);
        start.GameObject.RectTransform!.Pivot = new Vector2(1f, 0.5f);
        // Raised above the middle, with the label lowered to -50, so icon and word stand one over
        // the other.
        LayoutKit.Icon(start.Transform, "img_icon", KitIcon.Play, 80f, new Vector2(0f, 34f));
        start.txtLabel!.FontSize = UiMetrics.BodyText;
        start.txtLabel.RectTransform.SizeDelta = new Vector2(250f, 60f);
        start.txtLabel.RectTransform.AnchoredPosition = new Vector2(0f, -50f);
        view.txtStart = start.txtLabel;
        // Start is handed over as an event handler on the button's object; btnBuy and btnSale go
        // out as button components.
        view.eventHandlerStart = start.GameObject.AddComponent<CustomEventHandler>();
    }

    private static void Drawer(Transform parent, MainViewComponent view)
    {
        // A full-screen catcher behind the open drawer: a tap beside it closes it.
        var catcher = LayoutKit.Fill(parent, "btnStorageClose");
        var clear = catcher.AddComponent<Image>();
        clear.Color = Color.Transparent;
        var close = catcher.AddComponent<Button>();
        close.TargetGraphic = clear;
        view.btnStorageClose = close;
        // Off while the drawer is closed; otherwise this full-screen button would swallow every
        // tap on the main screen.
        catcher.SetActive(false);

        // Two by two, so the open drawer ends above the board (whose planes are drawn over the screen's parts).
        var drawer = LayoutKit.Panel(parent, "trranStorage", new Vector2(DrawerWidth, 2f * ColumnStep + 40f), new Vector2(0f, TopY - ColumnStep + 40f),
            LayoutKit.TopLeft);
        view.trranStorage = drawer.RectTransform;
        var d = drawer.Transform;
        // Centres a button in its half of the drawer: (210 - 136) / 2 = 37.
        float left = (DrawerWidth * 0.5f - RoundSize) * 0.5f;
        // The step from one cell to the next: 210 to the right and 188 down, so the columns start
        // at 37 and 247 and the rows at -20 and -208.
        var cell = new Vector2(DrawerWidth * 0.5f, -ColumnStep);
        view.btnSignIn = Round(d, "btnSignIn", KitIcon.Star, "Sign in", new Vector2(left, -20f), LayoutKit.TopLeft, Palette.ButtonGreen, out view.txtSignIn);
        view.imgNoticeSignin = LayoutKit.RedDot(view.btnSignIn.Transform).GameObject;
        view.btnVip = Round(d, "btnVip", KitIcon.Crown, "VIP", new Vector2(left + cell.X, -20f), LayoutKit.TopLeft, Palette.GoldDeep, out view.txtVip);
        view.btnScene = Round(d, "btnScene", KitIcon.Home, "Scene", new Vector2(left, -20f + cell.Y), LayoutKit.TopLeft,
            Palette.ButtonBlue, out view.txtScene);
        view.btnSetting = Round(d, "btnSetting", KitIcon.Gear, "Settings", new Vector2(left + cell.X, -20f + cell.Y), LayoutKit.TopLeft,
            Palette.ButtonGrey, out view.txtSetting);
    }

    /// <summary>
    /// The margin is measured inwards from the screen edge, hence positive at the left and negative
    /// at the right.
    /// </summary>
    private static Vector2 ColumnPos(int row, bool left) =>
        new(left ? UiMetrics.Margin : -UiMetrics.Margin, TopY - row * ColumnStep);

    // A round button with its icon and a caption under it.
    private static Button Round(Transform parent, string name, KitIcon? icon, string caption, Vector2 pos, Vector2 anchor, Color color, out Text? text,
        float captionShift = 0f)
    {
        var go = LayoutKit.Node(parent, name, new Vector2(RoundSize, RoundSize), pos, anchor);
        var image = go.AddComponent<Image>();
        image.Sprite = UiSprites.Disc;
        image.Color = color;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = KitButton.PressedTint;
        go.AddComponent<KitButton>().button = button;
        var rim = LayoutKit.Icon(go.Transform, "img_rim", HintArt.Ring, RoundSize + 6f);
        rim.Color = new Color(255, 255, 255, 150);
        if (icon.HasValue) LayoutKit.Icon(go.Transform, "img_icon", icon.Value, 96f, new Vector2(0f, 8f));
        // The caption is 70 wider than the disc, so it sticks out by 35 at each side; that is why
        // the buttons near the screen edge shift it inwards.
        text = LayoutKit.ShadowLabel(go.Transform, "txt", caption, UiMetrics.SmallText, new Vector2(RoundSize + 70f, 48f), new Vector2(captionShift, -30f),
            anchor: LayoutKit.Bottom);
        // With a centre pivot the caption's middle is 30 below the disc, so its 48 high box starts
        // 6 under the rim.
        text.RectTransform.Pivot = LayoutKit.Center;
        text.ShadowColor = new Color(0, 0, 0, 230);
        return button;
    }

    // Three bars: the drawer's handle.
    private static void MenuBars(Transform button)
    {
        // Runs over -1, 0 and 1, which puts the bars at -24, 0 and 24, even around the middle and
        // with gaps of 12.
        for (int i = -1; i <= 1; i++)
        {
            var bar = LayoutKit.Box(button, "bar", new Vector2(76f, 12f), Palette.Text, new Vector2(0f, i * 24f));
            bar.Sprite = UiSprites.Pill;
            bar.Type = ImageType.Sliced;
            // The bars take no touches, so taps on them go to the button.
            bar.RaycastTarget = false;
        }
    }
}
