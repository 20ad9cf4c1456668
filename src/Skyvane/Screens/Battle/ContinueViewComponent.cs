using Skyvane.Art.Layouts;
using Skyvane.Core.Widgets;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The parts of the revive offer, set by its layout.</summary>
public sealed class ContinueViewComponent : Component
{
    public VideoButton? btnContinue;
    public Button? btnExit;
    public CanvasGroup? exitGroup;
    public CountDownComponent? cdContinue;
    /// <summary>The ring behind the count, shown with it.</summary>
    public GameObject? objTime;
    public Text? txtTime;
    public Text? txtNo;
    public Text? txtBtnContuine;
    public Text? txtBtnContuineAnim;
    public GameObject? objTips;
    public Text? txtTip;
    public KitButton? btnShare;
    public Text? txtShare;
}
