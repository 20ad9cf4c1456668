using Skyvane.Engine.UI;

namespace Skyvane.Battle.Virus;

/// <summary>The expand-virus item; every live virus listens to its event to grow and shrink back.</summary>
public class ItemExpandVenom
{
    /// <summary>Raised when the item starts and when it ends.</summary>
    public static readonly UIEvent EventOnGetExpandVenomItem = new();
}
