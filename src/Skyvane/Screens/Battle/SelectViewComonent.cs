using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The plane select's parts, set by its layout.</summary>
public sealed class SelectViewComonent : Component
{
    public Button? close;
    public Button? btnSelect;
    public Button? btnUsed;
    /// <summary>The snapping list of planes.</summary>
    public UICenterOnChild? CenterOnChild;
    /// <summary>The entry template inside the list (hidden).</summary>
    public GameObject? item;
    /// <summary>Spacers at the two ends of the list, so the first and last plane can reach the centre.</summary>
    public GameObject? none1;
    public GameObject? none2;
    public Text? txtBtn;
    public Text? txtBtnSelect;
    public Text? txtTitle;
    public Text? txtPlane;
    public Text? txtLevel;
    public Text? txtDetail;
    public Text? txtPropertyFire;
    public Text? txtPropertySpeed;
    public Text? txtPropertyGold;
    public Text? txtBottomDetail;
    public RectTransform? propertyFire;
    public RectTransform? propertySpeed;
    public RectTransform? propertyGold;
}
