namespace Skyvane.Merge;

/// <summary>Hooks the board calls when things happen on it.</summary>
public sealed class MergeEvent
{
    /// <summary>Invoked when the planes on the board change.</summary>
    public Action? onTargetChangeComplete;
}
