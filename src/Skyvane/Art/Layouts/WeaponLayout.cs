using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The weapon screen: a panel over the lower half (the plane shows above it), with the row of five weapon cells,
/// the chosen weapon's range and power tracks, each with its value, its price button and its free video upgrade,
/// and the back button. Also the weapon cell, which the screen makes once per weapon.
/// </summary>
public static class WeaponLayout
{
    public const float PanelHeight = 1120f;

    /// <summary>The language rows of "Side weapon" and of the free-by-video caption.</summary>
    public const int SideWeaponRow = 265;
    public const int FreeRow = 19;
    private const float CellSize = 184f;
    private const float TrackHeight = 250f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<WeaponViewComponent>();
        // Taps outside the panel are taken, so the field under it is not touched.
        var shade = LayoutKit.Fill(root.Transform, "img_bg_1").AddComponent<Image>();
        shade.Color = Color.Transparent;

        var panel = LayoutKit.Panel(root.Transform, "bg", new Vector2(1080f, PanelHeight), Vector2.Zero, LayoutKit.Bottom);
        view.bg_rectTran = panel.RectTransform;
        LayoutKit.TitleRibbon(panel.Transform, LanguageText(SideWeaponRow, "Side weapon"), 760f);
        // Clear of the screen edge by the safe margin.
        view.btn_Close_3 = LayoutKit.CloseButton(panel.Transform, new Vector2(-100f, -10f), LayoutKit.TopRight);

        var list = LayoutKit.Node(panel.Transform, "weaponList", new Vector2(1000f, CellSize + 20f), new Vector2(0f, -110f), LayoutKit.Top);
        view.weaponList_rect = list.RectTransform;
        var group = list.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 12f;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        view.list_parent = list.Transform;

        var frame = LayoutKit.Icon(panel.Transform, "img_selectWeapon", UiSprites.RowClaimable, CellSize + 16f);
        frame.Type = ImageType.Sliced;
        frame.FillCenter = false;
        frame.RaycastTarget = false;
        view.img_selectWeapon = frame;

        var attributes = LayoutKit.Node(panel.Transform, "weaponAttribute", new Vector2(1000f, 2f * TrackHeight + UiMetrics.Gap),
            new Vector2(0f, -360f), LayoutKit.Top);
        view.weaponAttribute_rect = attributes.RectTransform;
        Track(attributes.Transform, "range", 0f, KitCurrency.Diamond, out view.txt_range, out view.txt_rangeCoin, out var rangeUp,
            out var rangeFree);
        Track(attributes.Transform, "power", -(TrackHeight + UiMetrics.Gap), KitCurrency.Gold, out view.txt_firePower,
            out view.txt_powerCoin, out var powerUp, out var powerFree);
        view.btn_rangeUp = rangeUp.button;
        view.txt_b_rangeUp = rangeUp.txtLabel;
        view.gold_rangeIcon = rangeUp.imgIcon?.GameObject;
        view.btn_powerUp = powerUp.button;
        view.txt_b_powerUp = powerUp.txtLabel;
        view.gold_powerIcon = powerUp.imgIcon?.GameObject;
        view.btn_rangeFreeUp = rangeFree.button;
        view.rangeFreeLook = rangeFree;
        view.txt_rangeAnim = rangeFree.txtLoading;
        view.rangeADObj = rangeFree.txtLoading?.GameObject;
        view.btn_powerFreeUp = powerFree.button;
        view.powerFreeLook = powerFree;
        view.txt_powerAnim = powerFree.txtLoading;
        view.powerADObj = powerFree.txtLoading?.GameObject;

        var back = LayoutKit.PrimaryButton(panel.Transform, "btn_start", "Back", new Vector2(0f, 60f), LayoutKit.Bottom);
        view.btn_start = back.button;
        view.txt_start = back.txtLabel;
    }

    // One track: its name with the level and the value on the left, the price button and the video button on the right.
    private static void Track(Transform parent, string name, float y, KitCurrency currency, out Text? title, out Text? value,
        out PriceButton up, out VideoButton free)
    {
        var row = LayoutKit.Panel(parent, "track_" + name, new Vector2(1000f, TrackHeight), new Vector2(0f, y), LayoutKit.Top, inner: true);
        title = LayoutKit.Label(row.Transform, "txt_" + name, name, UiMetrics.HeadingText, new Vector2(520f, 70f),
            new Vector2(UiMetrics.Margin, 50f), Palette.Text, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f));
        value = LayoutKit.Label(row.Transform, "txt_" + name + "Coin", "0", UiMetrics.NumberText, new Vector2(520f, 70f),
            new Vector2(UiMetrics.Margin, -40f), Palette.GoldLight, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f));
        up = LayoutKit.PriceButton(row.Transform, "btn_" + name + "Up", currency, "0", new Vector2(-UiMetrics.Gap, 0f),
            new Vector2(1f, 0.5f), new Vector2(380f, 130f));
        free = LayoutKit.VideoButton(row.Transform, "btn_" + name + "FreeUp", LanguageText(FreeRow, "Free"), new Vector2(-(380f + 2f * UiMetrics.Gap), 0f),
            new Vector2(1f, 0.5f), new Vector2(260f, 130f));
    }

    /// <summary>One weapon cell: a light square with the weapon's icon, the lock and the level that opens it.</summary>
    public static void BuildCell(GameObject root)
    {
        var rect = root.RectTransform!;
        rect.SizeDelta = new Vector2(CellSize, CellSize);
        var item = root.AddComponent<UIWeaponItem>();
        var bg = root.AddComponent<Image>();
        bg.Sprite = UiSprites.Button(Color.White);
        bg.Type = ImageType.Sliced;
        bg.Color = UIWeaponItem.noSelectColor;
        item.bg_Img = bg;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.PressedColor = KitButton.PressedTint;
        item.btnClick = button;
        var icon = LayoutKit.Icon(root.Transform, "img_weapon", WeaponSprites.Icon(1, grey: false), CellSize - 40f, new Vector2(0f, 6f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        item.imgWeapons = icon;
        var locked = LayoutKit.Node(root.Transform, "img_lock", new Vector2(CellSize, CellSize));
        var lockIcon = LayoutKit.Icon(locked.Transform, "icon", KitIcon.Lock, 70f, new Vector2(0f, -6f), LayoutKit.Top);
        lockIcon.RaycastTarget = false;
        item.TxtContent = LayoutKit.ShadowLabel(locked.Transform, "txt_content", "", UiMetrics.SmallText, new Vector2(CellSize, 50f),
            new Vector2(0f, 10f), Palette.Text, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        item.TxtContent.RaycastTarget = false;
        locked.SetActive(false);
        item.LockImg = locked;
    }

    /// <summary>The weapon icons, bright and grey, by their names.</summary>
    public static void BuildWeaponSet(GameObject root)
    {
        var sprites = new Sprite?[10];
        for (int i = 0; i < 5; i++)
        {
            sprites[i] = WeaponSprites.Icon(i + 1, grey: false);
            sprites[5 + i] = WeaponSprites.Icon(i + 1, grey: true);
        }
        root.AddComponent<SpriteResComponent>().sprites = sprites;
    }

    /// <summary>A language row's text in the game's language, or the English fallback when the table lacks it.</summary>
    public static string LanguageText(int row, string fallback)
    {
        string text = Mossgrove.LanguageManager.Instance.GetLanguage().GetTxt(row);
        return string.IsNullOrEmpty(text) ? fallback : text;
    }
}
