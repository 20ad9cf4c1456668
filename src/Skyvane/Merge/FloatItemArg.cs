using Microsoft.Xna.Framework;

namespace Skyvane.Merge;

/// <summary>How a burst of flying icons is launched: from a point of the icon layer out on a circle, then to a world point.</summary>
public sealed class FloatItemArg
{
    /// <summary>Local to the flying-icon layer.</summary>
    public Vector2 start;

    /// <summary>World position of the target.</summary>
    public Vector2 end;

    /// <summary>World units of the first burst out from the start.</summary>
    public float circleRadius;

    /// <summary>Run by each icon as it arrives.</summary>
    public Action? onComplete;

    /// <summary>Seconds of the burst.</summary>
    public float moveDuration;
}
