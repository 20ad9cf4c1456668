using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The scene shop's parts, set by its layout.</summary>
public sealed class SceneViewComponent : Component
{
    public UIButtonWithMultiple? btnBuy;
    public Button? btnClose;
    public Text? txtTitle;
    public Text? txtSelect;
    public Text? txtUsed;
    public Transform? tranList;
}
