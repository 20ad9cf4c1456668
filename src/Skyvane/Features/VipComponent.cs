using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The VIP screen's parts, set by its layout.</summary>
public sealed class VipComponent : Component
{
    public Button? close;
    public Text? txtTitle;
    public Text? txtTitleTips;
    public Text? txtVipEarning;
    public Text? txtBottom;
    public Text? txtEarningGold;
    public Text? txtEarningOffline;
    public Text? txtEarningPlace;
    public Text? txtEarningGoldNext;
    public Text? txtEarningOfflineNext;
    public Text? txtEarningPlaceNext;
    /// <summary>The arrows between a perk and its next value: earning, offline time, places.</summary>
    public GameObject? imgNext1;
    public GameObject? imgNext2;
    public GameObject? imgNext3;
    /// <summary>Shown below the top level: the two levels, the progress and the diamonds of the next.</summary>
    public GameObject? root1;
    /// <summary>Shown at the top level.</summary>
    public GameObject? rootMax;
    public Text? txtMax;
    public Text? txtVip1;
    public Text? txtVip2;
    public Text? txtProgress;
    public Text? txtDiamond;
    public Text? txtVedioDetail;
    public Image? imgProgress;
}
