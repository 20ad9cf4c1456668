using Skyvane.Engine.Scene;

namespace Skyvane.Merge;

/// <summary>The animation overlay's parts, set by its layout.</summary>
public sealed class SkeletalAnimViewComponent : Component
{
    public SpeedUpAnimation? dgSpeedUp;
}
