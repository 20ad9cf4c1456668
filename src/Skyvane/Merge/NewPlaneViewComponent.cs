/*
 * Holds references only; NewPlaneViewMediator writes the texts, sprites and bar values into them
 * and binds the buttons. A field may stay null, and the mediator then skips that part.
 */
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The new-plane popup's parts, set by its layout.</summary>
public sealed class NewPlaneViewComponent : Component
{
    public Text? Title;
    public Text? planenew_txt;
    public GameObject? planenext;
    public Text? planenext_nextTxt;
    /// <summary>The merge flash behind the new plane.</summary>
    public GameObject? hecheng_01;
    /// <summary>
    /// plane_1 and plane_2 receive the same sprite, the one for id - 1, since they stand for the
    /// pair that merged.
    /// </summary>
    public Image? plane_1;
    public Image? plane_2;
    public Image? plane_new;
    public Button? close;
    public Text? txtCloseBottom;
    public Button? btnCloseBottom;
    /// <summary>The place notice.</summary>
    public GameObject? place;
    public Text? txtPlace;
    public Button? ShareBtn;
    public Text? txtShare;
    public GameObject? obj_root;
    public Text? txt_planeName;
    public Text? txt_planeLv;
    public Text? txt_fireValue;
    public Text? txt_goldValue;
    public Skyvane.Art.Layouts.KitProgressBar? img_fireProgress;
    public Skyvane.Art.Layouts.KitProgressBar? img_goldProgress;
}
