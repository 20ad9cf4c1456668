using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The lucky wheel's parts, set by its layout.</summary>
public sealed class LuckDrawViewComponent : Component
{
    public Button? btnClose;
    public KitButton? btnRewardClose;
    public VideoButton? btnAds;
    public KitButton? btnAdsFree;
    /// <summary>The turning wheel.</summary>
    public Transform? wheel;
    public GameObject? objWheelPanel;
    public GameObject? objRewardPanel;
    public RectTransform? rewardbgRect;
    public Image? imgReward;
    public Text? txtReward;
    /// <summary>The six sector labels, in table order.</summary>
    public readonly List<Text> txtRewards = new();
    public Text? txtTitle;
    public Text? txtStart;
    public Text? txtClose;
    public Text? txtFree;
    public Text? txtBtnFree;
    public Text? txtADRewardAnim;
    public Text? title_Tips;
    public Text? txtFreeTip;
    public Text? txtTime;
}
