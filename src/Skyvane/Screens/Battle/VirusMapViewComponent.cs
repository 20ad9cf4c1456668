using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Screens.Battle;

/// <summary>The virus map's parts, set by its layout.</summary>
public sealed class VirusMapViewComponent : Component
{
    public Button? btn_close;
    public Text? txt_title;
    public Text? txt_introduce;
    /// <summary>Parent of the eleven rows.</summary>
    public Transform? virus_parent;
}
