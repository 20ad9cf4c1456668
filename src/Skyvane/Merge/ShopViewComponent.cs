using Skyvane.Core.Widgets;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The plane shop's parts, set by its layout.</summary>
public sealed class ShopViewComponent : Component
{
    public Button? btnClose;
    public GameObject? objPlane;
    public GameObject? objOther;
    public Transform? tranPlaneParent;
    public Transform? tranOtherParent;
    public Text? txtTitle;
    public Text? txtIntroduce;
    /// <summary>Scrolls the plane list to a row.</summary>
    public UIScrollViewNevigation? navigator;
}
