using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The plane level-up popup's parts, set by its layout.</summary>
public sealed class PlaneUpComponent : Component
{
    public Button? close;
    /// <summary>The claim: free the first time, then a video.</summary>
    public VideoButton? ads;
    public Text? txtTitle;
    public Text? txtNext;
    public Text? txtCur;
    public Image? imgNext;
    public Image? imgCur;
    /// <summary>The rays that spin behind the higher plane.</summary>
    public Image? imgBg;
    public Text? txtAds;
    public Text? txtAdsAnim;
    public GameObject? AdIcon;
    public Text? txtIntroduce;
    /// <summary>The video button's pulse.</summary>
    public GameObject? anim_AdbtnAnim;
}
