using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The weapon screen's parts, set by its layout.</summary>
public sealed class WeaponViewComponent : Component
{
    /// <summary>Range track name with its level.</summary>
    public Text? txt_range;
    /// <summary>Power track name with its level.</summary>
    public Text? txt_firePower;
    /// <summary>Current range value.</summary>
    public Text? txt_rangeCoin;
    /// <summary>Current power value.</summary>
    public Text? txt_powerCoin;
    /// <summary>Price on the range upgrade button.</summary>
    public Text? txt_b_rangeUp;
    /// <summary>Price on the power upgrade button.</summary>
    public Text? txt_b_powerUp;
    public Text? txt_start;
    public Text? txt_rangeAnim;
    public Text? txt_powerAnim;
    public Button? btn_start;
    public Button? btn_Close_3;
    public Button? btn_rangeUp;
    public Button? btn_powerUp;
    public Button? btn_rangeFreeUp;
    public Button? btn_powerFreeUp;
    /// <summary>The two video buttons' own look (greyed with dots until a video is ready).</summary>
    public VideoButton? rangeFreeLook;
    public VideoButton? powerFreeLook;
    /// <summary>The selection frame, moved onto the chosen cell.</summary>
    public Image? img_selectWeapon;
    public Transform? list_parent;
    /// <summary>Shown on a video button while no video is ready.</summary>
    public GameObject? rangeADObj;
    public GameObject? powerADObj;
    /// <summary>Currency icons on the upgrade buttons, shown while the track can rise.</summary>
    public GameObject? gold_rangeIcon;
    public GameObject? gold_powerIcon;
    public RectTransform? bg_rectTran;
    public RectTransform? weaponList_rect;
    public RectTransform? weaponAttribute_rect;
}
