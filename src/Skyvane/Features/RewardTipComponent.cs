using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The reward tip's parts, set by its layout.</summary>
public sealed class RewardTipComponent : Component
{
    public Button? btnClose;
    public Text? txtBtnClose;
    public Text? txtReward;
    public Image? imgReward;
    public Text? txtTitle;
}
