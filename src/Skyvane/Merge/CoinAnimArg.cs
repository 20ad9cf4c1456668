using Microsoft.Xna.Framework;

namespace Skyvane.Merge;

/// <summary>An animated currency change: the amount, and where its icons start in the flying-icon layer's own coordinates.</summary>
public sealed class CoinAnimArg
{
    public double value;

    /// <summary>Local to the flying-icon layer; most senders leave it at the layer's origin.</summary>
    public Vector2 start;
}
