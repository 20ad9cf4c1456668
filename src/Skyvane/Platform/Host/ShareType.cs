namespace Skyvane.Platform.Host;

/// <summary>What a share was started from.</summary>
public enum ShareType
{
    None = 0,
    NewPlaneCombine = 1,
    Continue = 2,
    Clearing = 3,
}
