using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>One plane row of the shop: the plane, its bars and the way it can be bought now.</summary>
public sealed class ShopPlaneItem : Component
{
    public Image? imgIcon;
    public Text? txtName;
    public Text? txtLevel;
    public Text? txtEarning;
    public PriceButton? btnBuyGold;
    public PriceButton? btnBuyDiamond;
    public VideoButton? btnBuyAds;
    /// <summary>Not bought yet and not open: the lock.</summary>
    public GameObject? btnLock;
    /// <summary>Open later: shows the plane to own first.</summary>
    public GameObject? btnLock2;
    public Image? imgLockPlane;
    public Text? txtLockPlane;
    public Image? imgPropertyFire;
    public Image? imgPropertySpeed;
    public Image? imgPropertyGold;
    /// <summary>Its width is the full bar.</summary>
    public Image? imgPropertyMax;
    public Text? txtAds;
    public Text? txtPropertyFire;
    public Text? txtPropertySpeed;
    public Text? txtPropertyGold;
    public GameObject? imgDiscountIcon;
}
