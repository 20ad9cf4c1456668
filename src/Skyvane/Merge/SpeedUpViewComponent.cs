using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The speed-up popup's parts, set by its layout.</summary>
public sealed class SpeedUpViewComponent : Component
{
    /// <summary>The bar's fill; its width shows the stock.</summary>
    public RectTransform? rectTranProgress;
    public Text? txtTime;
    public VideoButton? btnAds;
    public PriceButton? btnDiamond;
    public Button? btnClose;
    public CountDownComponent? cdProgress;
    public Text? txtAds;
    public Text? txtAdsAnim;
    public Text? txtTitle;
    public Text? txtContent1;
    public Text? txtContent2;
}
