namespace Skyvane.Merge;

/// <summary>The plain holder of the board's hooks.</summary>
public sealed class MergeEvent : IMergeEvent
{
    /// <summary>Invoked when the planes on the board change.</summary>
    public Action? onTargetChangeComplete { get; set; }

    /// <summary>Invoked with a plane made by a merge once it is shown.</summary>
    public Action<MergeTarget>? onMergeComplete { get; set; }

    public Action<float>? onEarningComplete { get; set; }
}
