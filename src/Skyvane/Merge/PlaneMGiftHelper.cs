namespace Skyvane.Merge;

/// <summary>The board's queue of plane gifts waiting for a free place.</summary>
public sealed class PlaneMGiftHelper : IMergeGiftHelper
{
    public enum CacheWeight
    {
        Height = 0,
        Middle = 1,
        Low = 2,
        Airdrop = 3,
        Ads = 4,
        Supply = 5,
        PlaneUp = 6,
    }

    private readonly List<CacheWeight> _cache = new();

    /// <summary>Gifts queued, oldest first.</summary>
    public IReadOnlyList<CacheWeight> Cache => _cache;

    /// <summary>Queues one plane gift of the given kind.</summary>
    public void AddCache(CacheWeight weight) => _cache.Add(weight);

    /// <summary>Advances the drop timers by board time (not sped up).</summary>
    public void OnUpdate(float time)
    {
    }
}
