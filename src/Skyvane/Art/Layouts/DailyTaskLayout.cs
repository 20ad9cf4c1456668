/*
 * Builds the daily tasks popup under a root object and stores its widgets in a
 * DailyTaskViewComponent. Build lays out the frame, countdown and footer, calls Row six times to
 * fill taskList in order, and ends with OfferPanel, which covers the popup and starts hidden. Row
 * makes a UITaskItem with blank title, number and reward texts, and BuildItem uses it to make a
 * single row outside the list. No state is kept between calls.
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
/// The daily tasks popup: the countdown to the next set, six task rows (number, title, progress, reward, claim or
/// tick; the last claimed by video), and the offer panel that triples a claim by video.
/// </summary>
public static class DailyTaskLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1500f);
    /// <summary>
    /// Row pitch is RowHeight plus this gap, and both the list's height and each row's y use it, so
    /// a change here moves them together.
    /// </summary>
    private const float RowGap = 10f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Daily tasks", PanelSize);
        // A little below the centre, so its ribbon stays under the top banner.
        popup.Panel.RectTransform.AnchoredPosition = new Vector2(0f, -40f);
        var view = root.AddComponent<DailyTaskViewComponent>();
        view.txtTitle = popup.Title;
        view.btn_close = popup.Close;

        var body = popup.Body;
        float width = PanelSize.X - 2f * UiMetrics.Margin;
        // The three header pieces meet around fixed x positions. This right-aligned text is width
        // / 2 wide and centred at -width / 4 + 40, so it ends at x = 40 whatever the width; the
        // 56-wide clock spans 52 to 108 and the time begins at 120.
        view.txtTimeTitle = LayoutKit.Label(body, "txtTimeTitle", "New tasks in", UiMetrics.BodyText, new Vector2(width * 0.5f, 60f),
            new Vector2(-width * 0.25f + 40f, -10f), Palette.TextMuted, TextAnchor.MiddleRight, LayoutKit.Top);
        LayoutKit.Icon(body, "img_clock", KitIcon.Clock, 56f, new Vector2(80f, -12f), LayoutKit.Top);
        view.txtTime = LayoutKit.Label(body, "txtTime", "00:00:00", UiMetrics.NumberText, new Vector2(260f, 60f),
            new Vector2(250f, -10f), Palette.Gold, TextAnchor.MiddleLeft, LayoutKit.Top);

        var list = LayoutKit.Node(body, "tranTask", new Vector2(width, 6f * (UiMetrics.RowHeight + RowGap)), new Vector2(0f, -90f), LayoutKit.Top);
        view.tranTask = list.Transform;
        // Rows go down from the list's top: row 0 at y 0, row 1 one pitch lower, row 5 five
        // pitches lower. Only index 5 is passed as last, which gives it the crown and the video
        // button. The order of taskList is the order on screen.
        for (int i = 0; i < 6; i++) view.taskList.Add(Row(list.Transform, i, width, -i * (UiMetrics.RowHeight + RowGap), i == 5));

        view.txt_tips = LayoutKit.Label(body, "txt_tips", "Finish tasks for rich rewards", UiMetrics.SmallText, new Vector2(width, 56f),
            new Vector2(0f, 150f), Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Bottom);
        view.btnClose = LayoutKit.SecondaryButton(body, "btnClose", "Close", new Vector2(0f, 0f), LayoutKit.Bottom);
        OfferPanel(root, view);
    }

    /// <summary>One task row by itself, as the list's rows are made.</summary>
    public static void BuildItem(GameObject root) => Row(root.Transform, 0, PanelSize.X - 2f * UiMetrics.Margin, 0f, last: false);

    /// <summary>
    /// Makes one row under list at y, measured from the list's top with negative values going down.
    /// The item component sits on the row's background object, so that object is the whole row.
    /// </summary>
    private static UITaskItem Row(Transform list, int index, float width, float y, bool last)
    {
        // No icon is asked for because the badge below takes its place. The action area is 280
        // wide, enough for the 270 video button or the 260 claim button.
        var row = LayoutKit.ListRow(list, "task_" + index.ToString(CultureInfo.InvariantCulture), width, new Vector2(0f, y), LayoutKit.Top,
            null, "", "", 280f);
        var item = row.Background.GameObject.AddComponent<UITaskItem>();
        item.imgBg1 = row.Background;
        // A long title wraps onto a second line above the progress line rather than running under the button.
        item.txtTitle = row.Title;
        item.txtTitle.FontSize = UiMetrics.SmallText + 2f;
        item.txtTitle.Wrap = true;
        // Only the height changes; the width that ListRow worked out is kept. The title then moves
        // up to 28 and the progress down to -50, which makes room for two title lines.
        item.txtTitle.RectTransform.SizeDelta = new Vector2(item.txtTitle.RectTransform.SizeDelta.X, 96f);
        item.txtTitle.RectTransform.AnchoredPosition = new Vector2(item.txtTitle.RectTransform.AnchoredPosition.X, 28f);
        item.txtProgress = row.Detail;
        item.txtProgress.RectTransform.AnchoredPosition = new Vector2(item.txtProgress.RectTransform.AnchoredPosition.X, -50f);

        // The number in a round badge where the icon would be; the last row shows a crown there.
        var badge = LayoutKit.Icon(row.Background.Transform, "imgBg2", UiSprites.Disc, 100f, new Vector2(UiMetrics.Gap + 10f, 0f), new Vector2(0f, 0.5f));
        badge.Color = last ? Palette.Gold : Palette.PanelWell;
        item.imgBg2 = badge;
        if (last) LayoutKit.Icon(badge.Transform, "img_crown", KitIcon.Crown, 70f);
        // The number label is made on the crowned row too, so txtNum is set on every item.
        item.txtNum = LayoutKit.ShadowLabel(badge.Transform, "txtNum", "", UiMetrics.NumberText, new Vector2(100f, 100f));

        // The reward beside the progress.
        var reward = LayoutKit.Node(row.Background.Transform, "reward", new Vector2(260f, 50f), new Vector2(270f, -50f), new Vector2(0f, 0.5f));
        item.imgRewardIcon = LayoutKit.Icon(reward.Transform, "img_reward", KitIcon.Diamond, 48f, new Vector2(24f, 0f), new Vector2(0f, 0.5f));
        item.txtReward = LayoutKit.ShadowLabel(reward.Transform, "txtReward", "", UiMetrics.SmallText, new Vector2(200f, 50f),
            new Vector2(82f, 0f), Palette.Text, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f));

        // Both branches end in a KitButton, so the shared lines after them can set btnReward and
        // txtCollect without knowing which kind was made. txtAdPoint is set only on the last row
        // and must be checked for null elsewhere.
        KitButton button;
        if (last)
        {
            var video = LayoutKit.VideoButton(row.Action, "btnReward", "Collect", Vector2.Zero, LayoutKit.Center, new Vector2(270f, 110f));
            // The loading label is switched on because this row uses it as txtAdPoint. The line
            // relies on VideoButton having made that label.
            video.txtLoading!.Enabled = true;
            item.txtAdPoint = video.txtLoading;
            button = video;
        }
        else
        {
            button = LayoutKit.PrimaryButton(row.Action, "btnReward", "Claim", Vector2.Zero, LayoutKit.Center, new Vector2(260f, 110f));
        }
        item.btnReward = button;
        item.txtCollect = button.txtLabel;
        // The tick shares the action area with the button and starts inactive, so a new row shows
        // the button alone.
        item.objGet = LayoutKit.Icon(row.Action, "objGet", KitIcon.Check, 96f).GameObject;
        item.objGet.SetActive(false);
        var star = LayoutKit.Icon(row.Background.Transform, "objStar", KitIcon.Star, 44f, new Vector2(-10f, -10f), LayoutKit.TopRight);
        item.objStar = star.GameObject;
        item.objStar.SetActive(false);
        return item;
    }

    // Over the popup: the reward tripled by video, or taken once.
    private static void OfferPanel(GameObject root, DailyTaskViewComponent view)
    {
        var panel = LayoutKit.Fill(root.Transform, "objAdGetRewardPanel");
        view.objAdGetRewardPanel = panel;
        // A black fill at alpha 180 of 255, about 70 percent, dims the popup behind the card.
        LayoutKit.Fill(panel.Transform, "img_dim").AddComponent<Image>().Color = new Color(0, 0, 0, 180);
        var card = LayoutKit.Panel(panel.Transform, "img_card", new Vector2(820f, 700f));
        view.txtRewardTitle = LayoutKit.TitleRibbon(card.Transform, "Reward", 860f);
        // Coin and diamond occupy the same spot and both are left active here, so showing one
        // reward means hiding the other icon.
        var gold = LayoutKit.Icon(card.Transform, "objGoldIcon", KitIcon.Coin, 180f, new Vector2(0f, 90f));
        var diamond = LayoutKit.Icon(card.Transform, "objDiamonIcon", KitIcon.Diamond, 180f, new Vector2(0f, 90f));
        view.objGoldIcon = gold.GameObject;
        view.objDiamonIcon = diamond.GameObject;
        view.txtRewardCount = LayoutKit.ShadowLabel(card.Transform, "txtRewardCount", "", UiMetrics.HeadingText, new Vector2(760f, 80f),
            new Vector2(0f, -40f), Palette.Gold);
        var video = LayoutKit.VideoButton(card.Transform, "btn_adGetReward", "Claim x3", new Vector2(0f, 200f), LayoutKit.Bottom);
        view.btn_adGetReward = video;
        view.txtAdGetReward = video.txtLabel;
        view.btn_closeAdPanel = LayoutKit.SecondaryButton(card.Transform, "btn_closeAdPanel", "x1", new Vector2(0f, 40f), LayoutKit.Bottom,
            new Vector2(300f, 120f));
        // Hidden last, once all its widgets are wired, so the popup opens without the offer.
        panel.SetActive(false);
    }
}
