namespace Skyvane.Engine.Physics2D;

public enum ForceMode2D
{
    /// <summary>Spread over the next step: velocity changes by force / mass × step time.</summary>
    Force,

    /// <summary>At once: velocity changes by force / mass.</summary>
    Impulse,
}
