using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Merge;

/// <summary>The idle hint's parts, set by its layout.</summary>
public sealed class WaitGuideViewComponent : Component
{
    /// <summary>The ring that pops where the hand presses.</summary>
    public Image? par_Click;

    public Image? hand;
}
