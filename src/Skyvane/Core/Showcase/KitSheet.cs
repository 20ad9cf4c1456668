/*
 * Lays out samples of the kit's controls from top to bottom under one root object. Open finds the
 * top layer, creates a filling root and passes it to Build, which can also be given another root.
 * Build keeps a running y, lowered before each new band, so the bands depend on their order in the
 * code: a change in one band's step shifts all that follow. The values shown are fixed samples,
 * and the only listener added here is the one on the close control, which destroys the root and
 * with it the whole sheet.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art;
using Skyvane.Art.Layouts;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Showcase;

/// <summary>
/// A sheet of every part of the screen kit on one screen, for checking the kit's look (test runs:
/// <c>--show KitSheet</c>). It is built over the top screen layer and closes with its close control.
/// </summary>
public static class KitSheet
{
    public const string Name = "KitSheet";

    /// <summary>
    /// Read from the enum, so a new KitIcon value appears on the sheet without a change here.
    /// </summary>
    private static readonly KitIcon[] Icons = (KitIcon[])Enum.GetValues(typeof(KitIcon));

    /// <summary>Builds the sheet over the top layer; nothing (logged) when the layer is missing.</summary>
    public static GameObject? Open()
    {
        var layer = UIViewManager.Instance.GetLayerTran(Data.GameGlobalData.LAYER_UI_130);
        if (layer == null) return null;
        var root = LayoutKit.Fill(layer, Name);
        root.Transform.LocalPosition = new Vector3(0f, 0f, -2000f);
        Build(root);
        return root;
    }

    public static void Build(GameObject root)
    {
        var sky = LayoutKit.Fill(root.Transform, "img_sky").AddComponent<Image>();
        sky.Sprite = SkyArt.Gradient;
        var t = root.Transform;
        // Usable width between the side margins. The x positions below are measured from the
        // centre, so -w / 2 is the left margin and w / 2 the right one.
        float w = Screen.DesignWidth - 2f * UiMetrics.Margin;

        // A popup frame with its ribbon and close control.
        var frame = LayoutKit.Panel(t, "panel", new Vector2(w, 470f), new Vector2(0f, -90f), LayoutKit.Top);
        LayoutKit.TitleRibbon(frame.Transform, "Screen Kit", w + 40f);
        var close = LayoutKit.CloseButton(frame.Transform);
        close.OnClick.AddListener(() => GameObject.Destroy(root));
        var ft = frame.Transform;
        // Four columns for the first button row. Each button is col - 20 wide, and the shifts of
        // 16 and 8 towards the centre leave 26 units free at both frame edges, 12 between the
        // outer pairs and 4 in the middle.
        float col = w / 4f;
        LayoutKit.PrimaryButton(ft, "btn_primary", "Claim", new Vector2(-w / 2f + col * 0.5f + 16f, 110f), size: new Vector2(col - 20f, 110f));
        LayoutKit.PrimaryButton(ft, "btn_gold", "Buy", new Vector2(-w / 2f + col * 1.5f + 8f, 110f), size: new Vector2(col - 20f, 110f), gold: true);
        LayoutKit.SecondaryButton(ft, "btn_secondary", "Later", new Vector2(w / 2f - col * 1.5f - 8f, 110f), size: new Vector2(col - 20f, 110f));
        var disabled = LayoutKit.SecondaryButton(ft, "btn_disabled", "Off", new Vector2(w / 2f - col * 0.5f - 16f, 110f), size: new Vector2(col - 20f, 110f));
        // Turned off after creation to show the disabled look beside the normal one.
        disabled.Interactable = false;
        var video = LayoutKit.VideoButton(ft, "btn_video", "Free", new Vector2(-w / 4f, -15f), size: new Vector2(w / 2f - 40f, 110f));
        // The two video buttons differ only in this flag, so the loaded and the waiting look can
        // be compared side by side.
        video.SetLoaded(true);
        var loading = LayoutKit.VideoButton(ft, "btn_video_wait", "Free", new Vector2(w / 4f, -15f), size: new Vector2(w / 2f - 40f, 110f));
        loading.SetLoaded(false);
        var price = LayoutKit.PriceButton(ft, "btn_price", KitCurrency.Diamond, "120", new Vector2(-w / 4f, -140f), size: new Vector2(w / 2f - 40f, 110f));
        price.SetPrice("120", affordable: true);
        var poor = LayoutKit.PriceButton(ft, "btn_price_poor", KitCurrency.Gold, "", new Vector2(w / 4f, -140f), size: new Vector2(w / 2f - 40f, 110f));
        // The price of 2,500,000 is far above the 1,000 owned, which gives the unaffordable case
        // next to the affordable one. This overload takes numbers, so the button is created with
        // an empty text.
        poor.SetPrice(2.5e6, owned: 1000);
        LayoutKit.RedDot(price.Transform).GameObject.SetActive(true);

        // Currency counters, a progress bar, stars and a lock badge.
        float y = -610f;
        // The three counters sit left, centre and right: half of each outer width (160 of 320, 130
        // of 260) is taken off so that their edges meet the margins.
        LayoutKit.CurrencyText(t, "txt_gold", KitCurrency.Gold, "1.23M", 320f, new Vector2(-w / 2f + 160f, y), LayoutKit.Top);
        LayoutKit.CurrencyText(t, "txt_diamond", KitCurrency.Diamond, "4,560", 300f, new Vector2(0f, y), LayoutKit.Top);
        LayoutKit.CurrencyText(t, "txt_box", KitCurrency.PlaneBox, "12", 260f, new Vector2(w / 2f - 130f, y), LayoutKit.Top);
        y -= 105f;
        var bar = LayoutKit.ProgressBar(t, "img_progress", 560f, new Vector2(-w / 2f + 280f, y), LayoutKit.Top);
        bar.SetValue(0.6f, "6/10");
        // Stars stand 90 apart, at x 190, 280 and 370; the first two get true and the third false,
        // to show both looks.
        for (int i = 0; i < 3; i++)
            LayoutKit.Star(t, "img_star" + i, 84f, i < 2, new Vector2(190f + i * 90f, y + 20f), LayoutKit.Top);
        y -= 110f;
        LayoutKit.LockBadge(t, "img_lock", "Level 12", new Vector2(-w / 2f + 150f, y), LayoutKit.Top);
        // Tabs are 200 wide and 210 apart, which leaves a gap of 10. Only the first is selected.
        var tabs = new[] { "Planes", "Scenes", "Gifts" };
        for (int i = 0; i < tabs.Length; i++)
            LayoutKit.Tab(t, "tab_" + i, tabs[i], 200f, new Vector2(-20f + i * 210f, y), LayoutKit.Top).SetSelected(i == 0);

        // List rows in each state.
        y -= 120f;
        // Runs parallel to details: both are read with the same index, so they need the same
        // length and order.
        var states = new[] { KitRowState.Claimable, KitRowState.Claimed, KitRowState.Locked };
        var details = new[] { "Ready to claim", "Claimed", "Opens at level 12" };
        for (int i = 0; i < states.Length; i++)
        {
            // Rows go down by RowHeight + 10 each, starting at y -945.
            var row = LayoutKit.ListRow(t, "row_" + i, w, new Vector2(0f, y - i * (UiMetrics.RowHeight + 10f)), LayoutKit.Top,
                i % 2 == 0 ? KitIcon.GiftBox : KitIcon.Lightning, "Daily task " + (i + 1), details[i]);
            // The action area is filled by state: a button when claimable, a lock when locked,
            // nothing added here when claimed. SetRowState then runs on the finished row.
            if (states[i] == KitRowState.Claimable) LayoutKit.PrimaryButton(row.Action, "btn_claim", "Claim", size: new Vector2(260f, 110f));
            if (states[i] == KitRowState.Locked) LayoutKit.Icon(row.Action, "img_lock", KitIcon.Lock, 90f);
            LayoutKit.SetRowState(row, states[i]);
        }

        // Switches, a text field and the type scale.
        y -= 3f * (UiMetrics.RowHeight + 10f) + 10f;
        LayoutKit.Switch(t, "btn_on", new Vector2(-w / 2f + 110f, y), LayoutKit.Top).Show(true);
        LayoutKit.Switch(t, "btn_off", new Vector2(-w / 2f + 350f, y), LayoutKit.Top).Show(false);
        LayoutKit.InputField(t, "input", "30", 260f, new Vector2(w / 2f - 130f, y), LayoutKit.Top);
        y -= 120f;
        // One sample per text size. The sizes come from UiMetrics, but the numbers in the captions
        // are typed by hand and do not follow a change there.
        LayoutKit.Label(t, "txt_title", "Title 66", UiMetrics.TitleText, new Vector2(340f, 80f), new Vector2(-w / 2f + 170f, y), Palette.Gold, anchor: LayoutKit.Top);
        LayoutKit.Label(t, "txt_number", "Number 52", UiMetrics.NumberText, new Vector2(300f, 70f), new Vector2(-20f, y), anchor: LayoutKit.Top);
        LayoutKit.Label(t, "txt_body", "Body 42", UiMetrics.BodyText, new Vector2(200f, 60f), new Vector2(240f, y), anchor: LayoutKit.Top);
        LayoutKit.Label(t, "txt_small", "Small 36", UiMetrics.SmallText, new Vector2(180f, 60f), new Vector2(w / 2f - 90f, y), Palette.TextMuted, anchor: LayoutKit.Top);

        // Every icon.
        y -= 110f;
        // A tenth of the width per icon, matching the 10 used for row and column below.
        float cell = w / 10f;
        for (int i = 0; i < Icons.Length; i++)
        {
            // Icon 23 lands in row 2, column 3, with its centre at 3.5 cells from the left margin.
            int r = i / 10, c = i % 10;
            LayoutKit.Icon(t, "img_" + Icons[i], Icons[i], cell - 12f, new Vector2(-w / 2f + cell * (c + 0.5f), y - r * cell), LayoutKit.Top)
                .RectTransform.Pivot = new Vector2(0.5f, 1f);
        }
    }
}
