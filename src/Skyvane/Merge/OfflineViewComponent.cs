/*
 * Holds references only: OfflineViewMediator finds its buttons and texts here, and a null field
 * means that part is skipped.
 */
using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The offline income popup's parts, set by its layout.</summary>
public sealed class OfflineViewComponent : Component
{
    public Button? btnClose;
    public KitButton? btnGet;
    public VideoButton? btnGetAds;
    public Text? txtTitle;
    public Text? txtEarning;
    public Text? txtOffline;
    public Text? txtAds;
    public Text? txtAdsAni;
    public Text? txtGet;
    public Text? txtTips;
}
