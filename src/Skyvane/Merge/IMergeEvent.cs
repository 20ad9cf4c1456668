namespace Skyvane.Merge;

/// <summary>Hooks the board calls when things happen on it; one left unset is skipped.</summary>
public interface IMergeEvent
{
    Action? onTargetChangeComplete { get; }

    Action<MergeTarget>? onMergeComplete { get; }

    /// <summary>Never raised by the board: planes report their earnings themselves.</summary>
    Action<float>? onEarningComplete { get; }
}
