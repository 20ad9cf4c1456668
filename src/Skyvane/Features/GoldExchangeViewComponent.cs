using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The gold exchange's parts, set by its layout; the arrays hold the four offers in order.</summary>
public sealed class GoldExchangeViewComponent : Component
{
    public Button? close;
    public Text? txtTitle;
    public Text? txtIntroduce;
    /// <summary>Offer 0 is the video one.</summary>
    public VideoButton? btn_buy1;
    public readonly KitButton?[] btnBuy = new KitButton?[GoldExchangeOffers.Count];
    public readonly Text?[] txtCost = new Text?[GoldExchangeOffers.Count];
    public readonly Text?[] txtEaring = new Text?[GoldExchangeOffers.Count];
    public readonly Text?[] txtDetail = new Text?[GoldExchangeOffers.Count];
}
