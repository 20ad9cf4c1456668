/*
 * Builds the gold exchange popup, with one row per entry of GoldExchangeOffers. Each row's title,
 * detail, button and cost label go into the arrays of GoldExchangeViewComponent at the offer's
 * index, so those arrays need at least Count places. The first offer is taken by video and the
 * others are priced in diamonds.
 */
using Microsoft.Xna.Framework;
using Skyvane.Art.Sprites;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;
using Skyvane.Features;

namespace Skyvane.Art.Layouts;

/// <summary>The gold exchange: a line on what it is, then four offers, each a row with its gold, its share and its price.</summary>
public static class GoldExchangeLayout
{
    private static readonly Vector2 PanelSize = new(UiMetrics.PopupWidth, 1260f);
    private const float Inner = UiMetrics.PopupWidth - 2f * UiMetrics.Margin;
    private const float ActionWidth = 320f;

    public static void Build(GameObject root)
    {
        root.RectTransform?.Stretch();
        var popup = LayoutKit.PopupFrame(root, "Gold Exchange", PanelSize);
        var view = root.AddComponent<GoldExchangeViewComponent>();
        view.txtTitle = popup.Title;
        view.close = popup.Close;
        var body = popup.Body;
        view.txtIntroduce = LayoutKit.Label(body, "txtIntroduce", "", UiMetrics.BodyText, new Vector2(Inner, 110f), new Vector2(0f, -10f),
            Palette.TextMuted, TextAnchor.MiddleCenter, LayoutKit.Top);
        view.txtIntroduce.Wrap = true;

        for (int i = 0; i < GoldExchangeOffers.Count; i++)
        {
            // The 60 is the extra height given to each row below; the two must change together or
            // rows overlap or drift apart. Row 0 starts 140 down, under the introduction.
            float y = -140f - i * (UiMetrics.RowHeight + 60f + UiMetrics.Gap);
            var row = LayoutKit.ListRow(body, "offer_" + (i + 1), Inner, new Vector2(0f, y), LayoutKit.Top, i == 3 ? KitIcon.GiftBox : KitIcon.Coin,
                "0", "", ActionWidth);
            // ListRow makes a row of standard height, so the background is enlarged afterwards and
            // the detail text gets a taller box for its wrapped lines.
            row.Background.RectTransform.SizeDelta = new Vector2(Inner, UiMetrics.RowHeight + 60f);
            row.Title.Color = Palette.GoldLight;
            row.Title.FontSize = UiMetrics.NumberText;
            row.Detail.Wrap = true;
            row.Detail.RectTransform.SizeDelta = new Vector2(row.Detail.RectTransform.SizeDelta.X, 100f);
            row.Detail.RectTransform.AnchoredPosition = new Vector2(row.Detail.RectTransform.AnchoredPosition.X, -44f);
            view.txtEaring[i] = row.Title;
            view.txtDetail[i] = row.Detail;
            var size = new Vector2(ActionWidth, 130f);
            // Offer 0 shows a caption instead of a price, so costArr[0] is not read here. Its
            // button is stored twice, as btn_buy1 and as btnBuy[0].
            if (i == 0)
            {
                var video = LayoutKit.VideoButton(row.Action, "btn_buy1", "Free", Vector2.Zero, null, size);
                view.btn_buy1 = video;
                view.btnBuy[0] = video;
                view.txtCost[0] = video.txtLabel;
            }
            else
            {
                var price = LayoutKit.PriceButton(row.Action, "btn_buy" + (i + 1), KitCurrency.Diamond,
                    GoldExchangeOffers.costArr[i].ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, null, size);
                view.btnBuy[i] = price;
                view.txtCost[i] = price.txtLabel;
            }
        }
    }
}
