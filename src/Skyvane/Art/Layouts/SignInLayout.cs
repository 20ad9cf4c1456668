/*
 * Builds the seven-day sign-in popup under a given root and fills the SignInComponent it adds
 * there. Build works out the place of each day and calls Cell, which has Look make three stacked
 * versions of that day and adds their parts to the view's lists. Cells are made in day order, so
 * index 0 in each of those lists is day 1 and index 6 is day 7. Every cell starts in its "to come"
 * look; which days are claimed or current is not decided here.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Features;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The sign-in popup: days 1 to 4 in the first row, 5, 6 and the wide day 7 in the second; each cell has three looks
/// (to come, today's with its turning glow, claimed with a check), and the claim buttons below.
/// </summary>
public static class SignInLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1020f);
    private const float CellHeight = 300f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "7-day sign-in", PanelSize);
        var view = root.AddComponent<SignInComponent>();
        view.txtTitle = popup.Title;
        view.close = popup.Close;

        var body = popup.Body;
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        // Four cells and the three gaps between them fill the width exactly.
        float cell = (width - 3f * UiMetrics.Gap) / 4f;
        int[] diamonds = SignInManagerDiamonds();
        // Reads seven amounts, so the diamonds array must hold at least seven entries or the popup
        // fails with an index error while being built.
        for (int i = 0; i < 7; i++)
        {
            int row = i < 4 ? 0 : 1;
            int col = i < 4 ? i : i - 4;
            // Day 7 takes the place of two cells and the gap between them, so the second row ends
            // level with the first.
            float w = i == 6 ? 2f * cell + UiMetrics.Gap : cell;
            // Left edge of the column plus half the cell, moved so that 0 is the middle of the
            // body. With a width of 860 and a gap of 20 a cell is 200: day 1 gets 0 + 100 - 430 =
            // -330, and day 7 gets 440 + 210 - 430 = 220, with its right edge at 430.
            float x = col * (cell + UiMetrics.Gap) + w * 0.5f - width * 0.5f;
            float y = -20f - row * (CellHeight + UiMetrics.Gap);
            Cell(view, body, i, diamonds[i], new Vector2(w, CellHeight), new Vector2(x, y));
        }

        float buttonY = 30f;
        // Two buttons and one gap fill the width, each centred half a button and half a gap from
        // the middle. For a width of 860 and a gap of 20 each is 420 wide, at -220 and 220.
        float half = (width - UiMetrics.Gap) * 0.5f;
        var size = new Vector2(half, UiMetrics.ButtonHeight);
        var get = LayoutKit.PrimaryButton(body, "btnGet", "Claim", new Vector2(-(half + UiMetrics.Gap) * 0.5f, buttonY), LayoutKit.Bottom, size);
        view.btnGet = get;
        view.txtBtnGet = get.txtLabel;
        var ads = LayoutKit.VideoButton(body, "ads", "Claim x2", new Vector2((half + UiMetrics.Gap) * 0.5f, buttonY), LayoutKit.Bottom, size);
        view.ads = ads;
        view.txtBtnAds = ads.txtLabel;
        view.txtAdsAnim = ads.txtLoading;
        // Lies across both claim buttons, so it starts hidden and they should be hidden when it
        // shows. It can't be pressed; it only states that today is done.
        var gotButton = LayoutKit.Button(body, "btnGot", "Claimed", Palette.ButtonGrey, new Vector2(UiMetrics.MainButtonWidth, UiMetrics.ButtonHeight),
            new Vector2(0f, buttonY), LayoutKit.Bottom);
        gotButton.Interactable = false;
        view.btnGot = gotButton.GameObject;
        view.txtBtnGot = gotButton.GetComponent<KitButton>()?.txtLabel;
        view.btnGot.SetActive(false);
    }

    // The diamonds of each day, written on the cells (the popup's logic pays them).
    private static int[] SignInManagerDiamonds() => Mossgrove.SignInManager.Instance.diamonds;

    /// <summary>
    /// Adds one entry to every list on the view, so it must run once for each day and in order; a
    /// skipped or repeated day would shift the later entries. The day is counted from 0 and shown
    /// from 1.
    /// </summary>
    private static void Cell(SignInComponent view, Transform body, int day, int diamonds, Vector2 size, Vector2 position)
    {
        var cell = LayoutKit.Node(body, "day_" + (day + 1).ToString(CultureInfo.InvariantCulture), size, position, LayoutKit.Top);
        string amount = "x" + diamonds.ToString(CultureInfo.InvariantCulture);
        string dayText = "Day " + (day + 1).ToString(CultureInfo.InvariantCulture);

        // To come: the plain inner panel.
        var show = Look(cell.Transform, "show", size, UiSprites.PanelInner, null, dayText, amount, out var showDay);
        view.show.Add(show);
        view.txtShowDay.Add(showDay);

        // Today's: a gold-edged panel, the glow turning behind the diamond.
        var cur = Look(cell.Transform, "showcur", size, UiSprites.RowClaimable, Palette.Gold, dayText, amount, out var curDay);
        view.showcur.Add(cur);
        view.txtShowcurDay.Add(curDay);

        // Claimed: dimmed, with a check and "claimed".
        var got = Look(cell.Transform, "got", size, UiSprites.PanelInner, null, dayText, amount, out var gotDay);
        // "Claimed" takes the amount's place.
        got.Transform.Find("txtNum")?.GameObject.SetActive(false);
        // Added after the look's own children, so it darkens the panel, day and diamond. The check
        // and the "Claimed" text come after it and stay bright.
        var shade = LayoutKit.Box(got.Transform, "img_shade", size, new Color(0, 0, 0, 120));
        shade.RaycastTarget = false;
        LayoutKit.Icon(got.Transform, "img_check", KitIcon.Check, 110f, new Vector2(0f, -10f));
        var gotText = LayoutKit.ShadowLabel(got.Transform, "txtGot", "Claimed", UiMetrics.SmallText, new Vector2(size.X - 8f, 50f),
            new Vector2(0f, 14f), Palette.Text, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        view.got.Add(got);
        view.txtGotDay.Add(gotDay);
        view.txtGot.Add(gotText);

        // The glow sits in today's look, over its panel and under its diamond.
        var glow = LayoutKit.Icon(cur.Transform, "imgBg", UiSprites.Disc, 170f, new Vector2(0f, -10f));
        glow.Color = new Color(Palette.Gold, 150);
        // The glow has to turn about its own middle, or it would swing around the diamond.
        glow.RectTransform.Pivot = LayoutKit.Center;
        // Look has already added the day text, diamond and amount as children 0, 1 and 2. Index 1
        // pushes the diamond up and puts the glow right behind it. A new child at the front of
        // Look would need a new index here.
        glow.Transform.SetSiblingIndex(1);
        // Hidden separately from its look, so activating today's look alone does not show the
        // glow.
        glow.GameObject.SetActive(false);
        view.imgBg.Add(glow);

        show.SetActive(true);
        cur.SetActive(false);
        got.SetActive(false);
    }

    /// <summary>
    /// Makes the part shared by the three looks: a panel filling the cell, with day, diamond and
    /// amount on it. The tint colours only the day text, and null gives the muted colour.
    /// </summary>
    private static GameObject Look(Transform cell, string name, Vector2 size, Sprite sprite, Color? tint, string day, string amount, out Text dayText)
    {
        var look = LayoutKit.Fill(cell, name);
        var bg = look.AddComponent<Image>();
        bg.Sprite = sprite;
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        // The name decides this: renaming the look in Cell without changing it here would leave
        // today's panel fully opaque.
        if (name == "showcur") bg.Color = new Color(255, 255, 255, 200);
        dayText = LayoutKit.Label(look.Transform, "txtDay", day, UiMetrics.SmallText, new Vector2(size.X - 8f, 50f), new Vector2(0f, -12f),
            tint ?? Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Top);
        LayoutKit.Icon(look.Transform, "img_diamond", KitIcon.Diamond, 110f, new Vector2(0f, -10f));
        LayoutKit.ShadowLabel(look.Transform, "txtNum", amount, UiMetrics.NumberText, new Vector2(size.X - 8f, 60f), new Vector2(0f, 14f),
            Palette.Text, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        return look;
    }
}
