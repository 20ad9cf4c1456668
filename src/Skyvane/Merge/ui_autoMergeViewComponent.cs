/*
 * Carries no behaviour of its own: it gathers nullable references to the popup's buttons, texts
 * and animated object, so code that reads one must allow for it still being null.
 */
using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The auto-merge popup's parts, set by its layout.</summary>
public sealed class ui_autoMergeViewComponent : Component
{
    public Button? btn_close_But;
    public Text? txt_title_Tex;
    public PriceButton? btn_diamond_But;
    public Text? txt_content_dia_Tex;
    public VideoButton? btn_ads_But;
    public KitButton? btn_ads_free;
    public Text? txt_content_ad_Tex;
    public Text? txt_content_ad2_Tex;
    public Text? txt_content_Tex;
    public Text? txt_content_ad_free;
    public Text? txtIntroduce;
    public GameObject? anim_AdbtnAnim;
}
