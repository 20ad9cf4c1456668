using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The map reward popup's parts, set by its layout.</summary>
public sealed class MapRewardViewComponent : Component
{
    public Button? btnClose;
    /// <summary>The free claim.</summary>
    public Button? btnGet;
    /// <summary>The video claim.</summary>
    public Button? btnGetAds;
    public Art.Layouts.VideoButton? adsLook;
    public Text? txtTitle;
    public Text? txtAds;
    public Text? txtAdsAni;
    public Text? txtGet;
    public Text? txtDiamondCount;
    public Text? txtKillCount;
    public Text? txtFeatures;
    public Text? txtTips1;
    public Text? txtLittleTips;
    public Text? txtTips2;
    public Image? imgBg3;
    public Image? imgProgressBar;
    /// <summary>One figure per kind, named by the figure names.</summary>
    public GameObject? objVirusList;
    public GameObject? obj_bombPar;
}
