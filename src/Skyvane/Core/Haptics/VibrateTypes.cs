namespace Skyvane.Core.Haptics;

/// <summary>The haptic kinds of the game.</summary>
public enum VibrateTypes
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    LightMoveImpact = 7,
}
