using Microsoft.Xna.Framework;

namespace Skyvane.Merge;

/// <summary>An animated currency change: its value and where its coins start (world units).</summary>
public sealed class CoinAnimArg
{
    public double value;
    public Vector2 start;
}
