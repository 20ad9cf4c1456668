using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The try-out popup's parts, set by its layout.</summary>
public sealed class TryOutViewComponent : Component
{
    public Button? btn_try_free;
    public Button? btn_try_ad;
    /// <summary>The video button's own look (greyed with dots until a video is ready).</summary>
    public VideoButton? adLook;
    public Button? btn_close;
    /// <summary>The max-weapon panel.</summary>
    public GameObject? obj_weaponParent;
    /// <summary>One picture per weapon row; only the offered one shows.</summary>
    public List<GameObject> obj_weaponList = new();
    /// <summary>The wingman panel.</summary>
    public GameObject? obj_wingmanParent;
    public Image? img_plane;
    public Image? img_icon;
    public Text? txt_adtxt;
    public Text? txt_anim;
    public Text? txt_headTips;
    public Text? txt_introduce;
    public Text? txt_wingman_Attack;
    public Text? txt_wingman_Rate;
    public Text? txt_weapon_Attack;
    public Text? txt_weapon_Rate;
    public Text? txt_free;
}
