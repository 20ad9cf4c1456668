/*
 * Builds one result popup that serves several battle modes and stores its parts in a
 * ResultViewComponent. Build creates the pieces of all the modes at once, and several share a
 * place: the two titles, the distance and weapon panels, and the three multiplied claims. Only the
 * close button and the new-record mark are switched off here, so whoever fills the view must
 * choose which of the rest stay visible. RewardTile makes each reward counter, and DotsBesideLabel
 * shifts the loading text of the two video buttons.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Screens.Battle;

namespace Skyvane.Art.Layouts;

/// <summary>
/// The result screen: the level (or mode) title on the ribbon, the best distance panel of the endless mode, up to
/// three reward counters in a row, the virus weapon panel and a tip, the x3 / x6 video or share x3 button, and the
/// plain claim below it.
/// </summary>
public static class ResultLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1160f);
    /// <summary>
    /// The reward tiles start here and are 150 tall, so they end at -260, 30 units above the panels
    /// at PanelY.
    /// </summary>
    private const float EntryY = -110f;
    private const int RewardsRow = 2;
    /// <summary>
    /// The distance and weapon panels both start here, so they would cover each other if shown
    /// together.
    /// </summary>
    private const float PanelY = -290f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Level 1", PanelSize);
        popup.Close.GameObject.SetActive(false);
        var view = root.AddComponent<ResultViewComponent>();
        var body = popup.Body;
        view.txt_VenomTitle = popup.Title;
        // This second title copies the size and position of the ribbon's own title and starts
        // empty. Text in both would overprint, so one has to be empty or hidden.
        view.txt_title = LayoutKit.ShadowLabel(popup.Title.Transform.Parent!, "txt_title", "", UiMetrics.TitleText,
            popup.Title.RectTransform.SizeDelta, popup.Title.RectTransform.AnchoredPosition, Palette.Text);
        float width = PanelSize.X - 2f * UiMetrics.Margin;

        LayoutKit.Label(body, "txt_reward", WeaponLayout.LanguageText(RewardsRow, "Rewards"), UiMetrics.HeadingText, new Vector2(width, 70f), new Vector2(0f, -30f), Palette.TextMuted, anchor: LayoutKit.Top);
        // The three tiles are created at the same spot, x = 0; Build does not spread them into a
        // row.
        view.gold = RewardTile(body, "gold", KitCurrency.Gold);
        view.diamond = RewardTile(body, "diamond", KitCurrency.Diamond);
        view.box = RewardTile(body, "box", KitCurrency.PlaneBox);

        // Endless: best distance, its rate tip and the new-record mark (in the place the virus weapon panel takes).
        var distance = LayoutKit.Panel(body, "obj_distance", new Vector2(width, 220f), new Vector2(0f, PanelY), LayoutKit.Top, inner: true);
        view.objDistance = distance.GameObject;
        view.txtBestDistance = LayoutKit.ShadowLabel(distance.Transform, "txt_best", "", UiMetrics.HeadingText, new Vector2(width - 48f, 70f),
            new Vector2(0f, -30f), Palette.Gold, anchor: LayoutKit.Top);
        view.txtBestTip = LayoutKit.Label(distance.Transform, "txt_best_tip", "", UiMetrics.SmallText, new Vector2(width - 48f, 100f),
            new Vector2(0f, 16f), Palette.TextMuted, anchor: LayoutKit.Bottom);
        view.txtBestTip.Wrap = true;
        var record = LayoutKit.Box(distance.Transform, "obj_distance_eff", new Vector2(280f, 60f), Palette.Ribbon, new Vector2(-10f, 30f), LayoutKit.TopRight);
        view.objDistanceEff = record.GameObject;
        view.txtNewDistance = LayoutKit.ShadowLabel(record.Transform, "txt_new", "New record!", UiMetrics.SmallText, new Vector2(270f, 60f));
        // The mark starts hidden, so a result without a new record needs no extra step.
        record.GameObject.SetActive(false);

        // Virus: the weapon panel and a tip.
        var weapon = LayoutKit.Panel(body, "obj_weapon", new Vector2(width, 180f), new Vector2(0f, PanelY), LayoutKit.Top, inner: true);
        view.obj_weapon = weapon.GameObject;
        view.img_weaponimg = LayoutKit.Icon(weapon.Transform, "img_weaponimg", UiSprites.Disc, 140f, new Vector2(30f, 0f), new Vector2(0f, 0.5f));
        // The locked and unlocked texts fill the same rectangle, so they are alternatives. The 220
        // taken off the width covers the icon (30 + 140), the 24 inset on the right and 26 units
        // of space between.
        view.txt_unlockweapon = LayoutKit.ShadowLabel(weapon.Transform, "txt_unlockweapon", "New weapon unlocked!", UiMetrics.HeadingText,
            new Vector2(width - 220f, 140f), new Vector2(-24f, 0f), Palette.Gold, TextAnchor.MiddleLeft, new Vector2(1f, 0.5f));
        view.txt_lockweapon = LayoutKit.Label(weapon.Transform, "txt_lockweapon", "", UiMetrics.BodyText,
            new Vector2(width - 220f, 140f), new Vector2(-24f, 0f), Palette.Text, TextAnchor.MiddleLeft, new Vector2(1f, 0.5f));
        view.txt_lockweapon.Wrap = true;
        // The 200 is the weapon panel's height of 180 plus a 20 gap. The distance panel is 220
        // tall and would reach into this one, so the tip pairs with the weapon panel.
        var tips = LayoutKit.Panel(body, "obj_systemTips", new Vector2(width, 150f), new Vector2(0f, PanelY - 200f), LayoutKit.Top, inner: true);
        view.obj_systemTips = tips.GameObject;
        view.txtSystemTips = LayoutKit.Label(tips.Transform, "txt_systemTips", "", UiMetrics.SmallText, new Vector2(width - 48f, 130f), color: Palette.TextMuted);
        view.txtSystemTips.Wrap = true;

        // The multiplied claims share one place; only one shows.
        var buttonSize = new Vector2(600f, 150f);
        // The plain claim below starts at 70 and is 110 tall, so it ends at 180 and leaves 40
        // units under these buttons.
        var pos = new Vector2(0f, 220f);
        view.btnReward3 = LayoutKit.VideoButton(body, "btn_reward3", "x3", pos, LayoutKit.Bottom, buttonSize);
        view.AdText = view.btnReward3.txtLabel;
        view.txtAdsAni = DotsBesideLabel(view.btnReward3);
        view.btnReward6 = LayoutKit.VideoButton(body, "btn_reward6", "x6", pos, LayoutKit.Bottom, buttonSize);
        view.AdText6 = view.btnReward6.txtLabel;
        view.txtAdsAni6 = DotsBesideLabel(view.btnReward6);
        view.btnShare3 = LayoutKit.SecondaryButton(body, "btn_share3", "Share x3", pos, LayoutKit.Bottom, buttonSize);
        view.txtShare = view.btnShare3.txtLabel;

        var claim = LayoutKit.Button(body, "btn_reward", "Claim", Palette.ButtonGreen, new Vector2(420f, 110f), new Vector2(0f, 70f),
            LayoutKit.Bottom, UiMetrics.BodyText);
        view.btnReward = claim;
        view.img_reward = claim.GetComponent<Image>();
        // LayoutKit.Button gives back the bare Button, so the label is reached through the
        // KitButton on the same object, and is null if there is none.
        view.txtGet = claim.GetComponent<KitButton>()?.txtLabel;
    }

    // A reward: its icon over its amount on a dark tile, narrow enough for three side by side and wide enough for
    // the longest unit text ("999.99M").
    private static IconText RewardTile(Transform body, string name, KitCurrency currency)
    {
        var tile = LayoutKit.Box(body, name, new Vector2(220f, 150f), new Color(Palette.PanelWell, 220), new Vector2(0f, EntryY), LayoutKit.Top);
        tile.Sprite = UiSprites.PanelInner;
        tile.Type = ImageType.Sliced;
        tile.RaycastTarget = false;
        var widget = tile.GameObject.AddComponent<IconText>();
        // Icon and amount fill the tile's height exactly: 6 above, 76 for the icon, 62 for the
        // text and 6 below make 150. Enlarging one makes them overlap.
        widget.imgIcon = LayoutKit.Icon(tile.Transform, "img_icon", LayoutKit.IconOf(currency), 76f, new Vector2(0f, -6f), LayoutKit.Top);
        widget.txtValue = LayoutKit.ShadowLabel(tile.Transform, "txt_value", "0", UiMetrics.NumberText - 6f, new Vector2(212f, 62f),
            new Vector2(0f, 6f), Palette.Text, anchor: LayoutKit.Bottom);
        return widget;
    }

    /// <summary>
    /// Moves the button's loading text right by half the label's width less 70, so a label 300 wide
    /// gives a shift of 80. Without a label the text stays put, and without a loading text the
    /// result is null. The width is read once, so later label changes do not move it, and a second
    /// call would shift it again.
    /// </summary>
    private static Text? DotsBesideLabel(VideoButton button)
    {
        var dots = button.txtLoading;
        if (dots == null || button.txtLabel == null) return dots;
        var rect = dots.RectTransform;
        rect.AnchoredPosition = rect.AnchoredPosition + new Vector2(button.txtLabel.RectTransform.SizeDelta.X * 0.5f - 70f, 0f);
        return dots;
    }
}
