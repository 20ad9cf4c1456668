namespace Mossgrove;

/// <summary>The listener of one ad kind: holds the completion callback of the video being shown.</summary>
public class AdAction
{
    /// <summary>Told whether the reward was earned when the video closes.</summary>
    public Action<bool>? onComplete;
}
