/*
 * Builds the scene shop popup and, separately, the template for one tile of its grid. Build makes
 * the frame, an empty two-column grid and the button below it, and stores them in a
 * SceneViewComponent. It creates no tiles: Register puts BuildTile in the resource registry under
 * SceneViewMediator.ItemTemplate, and tiles made from that template belong under the view's
 * tranList, where the grid sizes and places them.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Merge;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The scene shop: a grid of scene tiles (picture, name, effect, the owned badge and the gold selection frame) and
/// one button below that buys the selected scene or says it is in use.
/// </summary>
public static class SceneLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1420f);
    private const float Inner = UiMetrics.PopupWidth - 2f * UiMetrics.Margin;
    private static readonly Vector2 TileSize = new(400f, 440f);

    /// <summary>
    /// This has to run before a tile is requested by its key. BuildTile relies on rect: true, since
    /// it uses the root's RectTransform without a null check.
    /// </summary>
    public static void Register(ResourceRegistry resources) =>
        resources.Register(SceneViewMediator.ItemTemplate, new Template("ui_scene_item", BuildTile, rect: true));

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Scenes", PanelSize);
        var view = root.AddComponent<SceneViewComponent>();
        view.txtTitle = popup.Title;
        view.btnClose = popup.Close;
        var body = popup.Body;

        // The height holds two rows of tiles, the gap between them and one spare gap; nothing here
        // scrolls, so a third row would run past it.
        var list = LayoutKit.Node(body, "tranList", new Vector2(Inner, 2f * TileSize.Y + UiMetrics.Gap * 2f), new Vector2(0f, -10f), LayoutKit.Top);
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.CellSize = TileSize;
        grid.Spacing = new Vector2(UiMetrics.Gap, UiMetrics.Gap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        view.tranList = list.Transform;

        // The buy button's three looks: buy (diamond price), select, in use.
        var size = new Vector2(UiMetrics.MainButtonWidth, UiMetrics.ButtonHeight);
        var holder = LayoutKit.Node(body, "btnBuy", size, new Vector2(0f, 20f), LayoutKit.Bottom);
        var multiple = holder.AddComponent<UIButtonWithMultiple>();
        var buy = LayoutKit.PriceButton(holder.Transform, "img_buy", KitCurrency.Diamond, "0", Vector2.Zero, null, size);
        var select = LayoutKit.PrimaryButton(holder.Transform, "img_select", "Use", Vector2.Zero, null, size);
        var used = LayoutKit.Button(holder.Transform, "img_using", "Owned", Palette.ButtonGrey, size);
        // The holder takes the tap for whichever look shows.
        foreach (var look in new[] { buy.button, select.button, used })
            look.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        // Switching off the inner buttons, along with their images' raycasts, leaves the holder's
        // button as the single tap target in every look.
        buy.button.Enabled = select.button.Enabled = used.Enabled = false;
        // The image is invisible but gives the holder an area to hit, so it must stay even though
        // it draws nothing.
        var hit = holder.AddComponent<Image>();
        hit.Color = Color.Transparent;
        multiple.btnClick = holder.AddComponent<Button>();
        // The list order is buy, select, in use, so code that picks a look by index depends on it.
        // The price label alone goes into txtContents; the other two labels go straight to the
        // view.
        multiple.imgContents.Add(buy.button.GameObject.GetComponent<Image>()!);
        multiple.imgContents.Add(select.button.GameObject.GetComponent<Image>()!);
        multiple.imgContents.Add(used.GameObject.GetComponent<Image>()!);
        multiple.txtContents.Add(buy.txtLabel!);
        view.txtSelect = select.txtLabel;
        // LayoutKit.Button returns no label, so it is looked up by its child name "txt" and is
        // null if that name changes.
        view.txtUsed = used.GameObject.Transform.Find("txt")?.GameObject.GetComponent<Text>();
        view.btnBuy = multiple;
    }

    private static void BuildTile(GameObject root)
    {
        root.RectTransform!.SizeDelta = TileSize;
        var item = root.AddComponent<SceneViewItem>();
        var bg = root.AddComponent<Image>();
        bg.Sprite = UiSprites.PanelInner;
        bg.Type = ImageType.Sliced;
        item.btnClick = root.AddComponent<Button>();

        // The frame is 16 units larger than the tile each way, so it shows as an 8-unit rim around
        // it. It ignores taps, so a selected tile can still be pressed.
        var frame = LayoutKit.Box(root.Transform, "objSelect", TileSize + new Vector2(16f, 16f), Color.White);
        frame.Sprite = UiSprites.RowClaimable;
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        item.objSelect = frame.GameObject;

        // Offsets down the tile follow from the heights: the picture ends at -242, the name runs
        // from -250 to -320, and the effect text from there to -420, which leaves 20 of the tile's
        // 440.
        var map = LayoutKit.Box(root.Transform, "imgMap", new Vector2(TileSize.X - 32f, 226f), Color.White, new Vector2(0f, -16f), LayoutKit.Top);
        map.RaycastTarget = false;
        item.imgMap = map;
        item.txtName = LayoutKit.ShadowLabel(root.Transform, "txtName", "", UiMetrics.HeadingText, new Vector2(TileSize.X - 32f, 70f),
            new Vector2(0f, -250f), Palette.Text, anchor: LayoutKit.Top);
        item.txtEffect = LayoutKit.Label(root.Transform, "txtEffect", "", UiMetrics.SmallText, new Vector2(TileSize.X - 32f, 100f),
            new Vector2(0f, -320f), Palette.GoldLight, TextAnchor.UpperCenter, LayoutKit.Top);
        item.txtEffect.Wrap = true;

        // The badge hangs on the picture, not the tile, so its -8 offsets count from the picture's
        // top right corner.
        var badge = LayoutKit.Box(map.Transform, "imgUsing", new Vector2(190f, 60f), Palette.ButtonGreen, new Vector2(-8f, -8f), LayoutKit.TopRight);
        badge.Sprite = UiSprites.Pill;
        badge.Type = ImageType.Sliced;
        badge.RaycastTarget = false;
        var using_ = badge.GameObject.AddComponent<UIImageWithText>();
        using_.imgBg = badge;
        using_.txtConten = LayoutKit.ShadowLabel(badge.Transform, "txt", "Active", UiMetrics.SmallText, new Vector2(180f, 56f));
        item.imgUsing = using_;
    }
}
