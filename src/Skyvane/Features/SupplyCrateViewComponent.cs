using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The supply crate popup's parts, set by its layout.</summary>
public sealed class SupplyCrateViewComponent : Component
{
    public Button? btnClose;
    /// <summary>Opens the crate by a rewarded video; its caption is <see cref="txtAds"/>, its dots <see cref="txtAdsAni"/>.</summary>
    public VideoButton? btnAds;
    /// <summary>Opens the crate for diamonds; its number is the button's label.</summary>
    public PriceButton? btnDiamond;
    public Text? txtTitle;
    public Text? txtDetial;
    public Text? txtIntroduce;
    public Text? txtAds;
    public Text? txtAdsAni;
    public Image? AdIcon;
}
