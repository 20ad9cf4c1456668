/*
 * Holds the references that ResultViewMediator fills and toggles; each one may be null.
 */
using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The parts of the result screen, set by its layout.</summary>
public sealed class ResultViewComponent : Component
{
    /// <summary>
    /// The plain claim's picture. Its fade-in also times when btnReward becomes pressable.
    /// </summary>
    public Image? img_reward;
    public Button? btnReward;
    public Text? txtGet;
    public VideoButton? btnReward3;
    public VideoButton? btnReward6;
    public KitButton? btnShare3;
    public Text? txtShare;
    public Text? txt_title;
    public Text? txt_VenomTitle;
    /// <summary>
    /// The three winnings share one row, and this widget's height sets it.
    /// </summary>
    public IconText? gold;
    public IconText? diamond;
    public IconText? box;
    public Text? AdText;
    public Text? txtAdsAni;
    public Text? AdText6;
    public Text? txtAdsAni6;
    public Image? img_weaponimg;
    public GameObject? obj_weapon;
    public Text? txt_unlockweapon;
    public Text? txt_lockweapon;
    /// <summary>
    /// Shown for endless battles; objDistanceEff marks a new best.
    /// </summary>
    public GameObject? objDistance;
    public GameObject? objDistanceEff;
    public Text? txtBestDistance;
    public Text? txtBestTip;
    public Text? txtNewDistance;
    public GameObject? obj_systemTips;
    public Text? txtSystemTips;
}
