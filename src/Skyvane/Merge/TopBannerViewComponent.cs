using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The banner's parts, set by its layout.</summary>
public sealed class TopBannerViewComponent : Component
{
    public Text? txtGold;

    /// <summary>Gold per second.</summary>
    public Text? txtSecoundGold;

    public Text? txtDiamond;

    /// <summary>Where flying gold lands (the coin icon).</summary>
    public Transform? tranGold;

    /// <summary>Where flying diamonds land (the diamond icon).</summary>
    public Transform? tranDiamond;

    /// <summary>No action of its own.</summary>
    public Button? btnAddGold;

    public Button? btnAddDiamond;
}
