using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The airdrop reward popup's parts, set by its layout.</summary>
public sealed class AirdropViewComponent : Component
{
    public Button? close;
    public Text? txtTitle;
    public Text? txtDetail;
    public Text? txtReward;
    public Image? imgReward1;
    public Image? imgReward2;
    public Image? imgReward3;
    public Image? imgReward4;
    public VideoButton? btnGetRewardADS;
    /// <summary>The bouncing crate shown for plane boxes.</summary>
    public GameObject? dgBox;
    public Text? txtADReward;
    public Text? txtADRewardAnim;
    public Image? adsIcon;
    public KitButton? btn_getRewardFree;
    public Text? txt_getRewardFree;
    public Text? txt_titleTips;
}
