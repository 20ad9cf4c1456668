namespace Skyvane.Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovementType
{
    /// <summary>The content moves freely past its ends.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past an end with growing resistance and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
