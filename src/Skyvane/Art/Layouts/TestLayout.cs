/*
 * Builds the debug panel's object tree in code and hands its controls to a TestViewComponent on
 * the root. Build makes the enter button, then the main page, then the cheat page, filling the
 * component's fields as it goes; Field supplies the captioned number inputs in the upper part of
 * the cheat page. No click handler is attached and no typed number is read here, so those fields
 * are the link to the code that does. Both pages are left inactive, which leaves the enter button
 * as the starting view.
 */
using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The debug panel of test builds: a small "TEST" button that opens the main page (version, the cheat page, back to
/// the main screen) and the cheat page, whose fields take whole numbers.
/// </summary>
public static class TestLayout
{
    private const float FieldWidth = 380f;
    private const float ColumnWidth = 400f;

    /// <summary>
    /// One row per weapon, top to bottom. Open only feeds the muted hint, such as "virus 20+" for
    /// the second entry; it limits nothing here. The order also decides each weapon's index in the
    /// view's rate and fire lists.
    /// </summary>
    private static readonly (string Label, int Open)[] Weapons =
    {
        ("Weapon 1", 1), ("Weapon 2", 20), ("Weapon 3", 40), ("Weapon 4", 60), ("Weapon 5", 80),
    };

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var view = root.AddComponent<TestViewComponent>();
        var enter = LayoutKit.SecondaryButton(root.Transform, "btn_enter", "TEST", new Vector2(UiMetrics.Margin, -300f), LayoutKit.TopLeft,
            new Vector2(200f, 96f));
        view.btnEnter = enter.button;

        var main = LayoutKit.Fill(root.Transform, "obj_main");
        var mainPopup = LayoutKit.PopupFrame(main, "Debug", new Vector2(UiMetrics.PopupWidth, 580f));
        view.btnMainClose = mainPopup.Close;
        view.txtVersions = LayoutKit.Label(mainPopup.Body, "txt_versions", "v", UiMetrics.BodyText, new Vector2(800f, 60f),
            new Vector2(0f, -20f), Palette.TextMuted, anchor: LayoutKit.Top);
        view.btnLevel = LayoutKit.PrimaryButton(mainPopup.Body, "btn_level", "Cheats", new Vector2(0f, -110f), LayoutKit.Top).button;
        view.btnMainEnter = LayoutKit.SecondaryButton(mainPopup.Body, "btn_main", "Main screen", new Vector2(0f, -280f), LayoutKit.Top,
            new Vector2(UiMetrics.MainButtonWidth, UiMetrics.ButtonHeight)).button;
        view.objMain = main;
        main.SetActive(false);

        var level = LayoutKit.Fill(root.Transform, "obj_level");
        var levelPopup = LayoutKit.PopupFrame(level, "Cheats", new Vector2(UiMetrics.PopupWidth, 1480f));
        view.btnLevelClose = levelPopup.Close;
        var body = levelPopup.Body;
        view.inputFieldLevel = Field(body, "input_level", "Cube level", 0, 0);
        view.inputFieldVenom = Field(body, "input_venom", "Virus level", 1, 0);
        view.inputFieldGold = Field(body, "input_gold", "Add gold", 0, 1);
        view.inputFieldDiamond = Field(body, "input_diamond", "Add diamonds", 1, 1);
        view.inputFieldUnlockPlaneId = Field(body, "input_plane", "Best plane (1-50)", 0, 2);
        view.inputFieldItem = Field(body, "input_item", "Item drops (1-5)", 1, 2);
        view.inputFieldWeaponTry = Field(body, "input_weapon_try", "Weapon try-out", 0, 3);
        view.inputFieldPartnerTry = Field(body, "input_partner_try", "Wingman try-out", 1, 3);

        // Starts below the four rows made by Field, 150 each, with 10 to spare: -4 * 150 - 10 =
        // -610. A fifth row of fields would need this moved down.
        float y = -4f * 150f - 10f;
        LayoutKit.Label(body, "txt_range", "Range", UiMetrics.SmallText, new Vector2(220f, 50f), new Vector2(70f, y), Palette.Gold, anchor: LayoutKit.Top);
        LayoutKit.Label(body, "txt_power", "Power", UiMetrics.SmallText, new Vector2(220f, 50f), new Vector2(310f, y), Palette.Gold, anchor: LayoutKit.Top);
        for (int i = 0; i < Weapons.Length; i++)
        {
            // The 56 clears the 50-high column headings: the first row lands at -666 and the fifth
            // at -1066.
            float rowY = y - 56f - i * 100f;
            LayoutKit.Label(body, "txt_weapon" + i, Weapons[i].Label, UiMetrics.BodyText, new Vector2(260f, 50f),
                new Vector2(0f, rowY - 2f), Palette.Text, TextAnchor.UpperLeft, LayoutKit.TopLeft);
            LayoutKit.Label(body, "txt_open" + i, "virus " + Weapons[i].Open + "+", UiMetrics.SmallText, new Vector2(260f, 44f),
                new Vector2(0f, rowY - 46f), Palette.TextMuted, TextAnchor.UpperLeft, LayoutKit.TopLeft);
            // Each pass adds one input to both lists, so the rate and fire inputs of one weapon
            // share an index, in the order of Weapons.
            view.inputFieldWeaponRate.Add(LayoutKit.InputField(body, "input_rate" + i, "0", 220f, new Vector2(70f, rowY), LayoutKit.Top));
            view.inputFieldWeaponFire.Add(LayoutKit.InputField(body, "input_fire" + i, "0", 220f, new Vector2(310f, rowY), LayoutKit.Top));
        }
        view.btnLevelEnter = LayoutKit.PrimaryButton(body, "btn_apply", "Apply", new Vector2(0f, 0f), LayoutKit.Bottom).button;
        view.objLevel = level;
        level.SetActive(false);
    }

    // A caption over a number field, in one of two columns and one of four rows.
    private static InputField Field(Transform body, string name, string caption, int column, int row)
    {
        // Gives -210 for column 0 and 210 for any other value: 420 apart, so the 400-wide captions
        // keep a gap of 20.
        float x = column == 0 ? -ColumnWidth * 0.5f - 10f : ColumnWidth * 0.5f + 10f;
        float y = -row * 150f;
        LayoutKit.Label(body, "txt_" + name, caption, UiMetrics.SmallText, new Vector2(ColumnWidth, 48f), new Vector2(x, y),
            Palette.TextMuted, anchor: LayoutKit.Top);
        // The input starts 50 below its 48-high caption. In row 2 the caption is at -300 and the
        // input at -350, ahead of row 3 at -450.
        return LayoutKit.InputField(body, name, "0", FieldWidth, new Vector2(x, y - 50f), LayoutKit.Top);
    }
}
