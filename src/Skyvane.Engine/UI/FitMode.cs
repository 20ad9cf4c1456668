namespace Skyvane.Engine.UI;

/// <summary>How a <see cref="ContentSizeFitter"/> sizes one axis.</summary>
public enum FitMode
{
    /// <summary>The axis keeps the size it is given.</summary>
    Unconstrained,

    /// <summary>The axis takes the preferred size of what the object holds (its layout group, text or sprite).</summary>
    PreferredSize,
}
