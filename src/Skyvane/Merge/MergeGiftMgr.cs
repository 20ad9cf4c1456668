namespace Skyvane.Merge;

/// <summary>The gift boxes of the board.</summary>
public sealed class MergeGiftMgr
{
    private readonly object? _helper;

    public MergeGiftMgr(IReadOnlyList<MergeGiftData> gifts, object? helper)
    {
        Gifts = gifts;
        _helper = helper;
    }

    public IReadOnlyList<MergeGiftData> Gifts { get; }

    public bool IsPaused { get; private set; }

    /// <summary>The helper given at set-up when it is a <typeparamref name="T"/>; none otherwise.</summary>
    public T? GetHelper<T>() where T : class => _helper as T;

    public void OnPause() => IsPaused = true;

    public void OnResume() => IsPaused = false;
}
