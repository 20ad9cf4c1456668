using Skyvane.Data;
using Skyvane.Engine.Logging;

namespace Skyvane.Merge;

/// <summary>
/// Drops gift boxes on the board: once plane 6 is unlocked, a common box every 30 s and an ad crate (first after
/// 30 s, then every 120 s); and it keeps the queue of boxes owed to the player (battles, airdrops, supply crates,
/// level-up offers, time away) until places are free. The queue is saved with the board.
/// </summary>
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

    /// <summary>One box owed: its kind and, for a level-up box, its plane (0: none given).</summary>
    public readonly record struct CacheEntry(CacheWeight weight, int planeId);

    public const float MAX_COMMON_TIME = 30f;
    public const float MAX_ADS_TIME = 120f;

    /// <summary>Seconds between two boxes served from the queue.</summary>
    public const float CacheInterval = 0.05f;

    /// <summary>Boxes drop only once a plane above this id has been unlocked.</summary>
    public const int DropUnlockID = 5;

    public const int CommonGift = 0;
    public const int SpecialGift = 1;
    public const int BattleGift = 2;
    public const int AdsGift = 3;

    public float adsMaxTime = 30f;
    public float commonTime;
    public float adsTime;
    public float cacheTime;
    public bool isAdsCache;
    public bool isCommonCache;

    /// <summary>Boxes owed, front first.</summary>
    public readonly LinkedList<CacheEntry> cacheList = new();

    public IReadOnlyCollection<CacheEntry> Cache => cacheList;

    /// <summary>
    /// Queues a box: battle, airdrop, ad, supply and level-up boxes go to the front; a common box to the back; a
    /// special box just before a common one at the back, else to the back.
    /// </summary>
    public void AddCache(CacheWeight weight) => AddCache(weight, 0);

    /// <summary>Queues a box; a level-up box keeps its own plane, so a second offer cannot change the first one's.</summary>
    public void AddCache(CacheWeight weight, int planeId)
    {
        var entry = new CacheEntry(weight, planeId);
        switch (weight)
        {
            case CacheWeight.Low:
                cacheList.AddLast(entry);
                break;
            case CacheWeight.Middle:
                if (cacheList.Last is { Value.weight: CacheWeight.Low } last) cacheList.AddBefore(last, entry);
                else cacheList.AddLast(entry);
                break;
            default:
                cacheList.AddFirst(entry);
                break;
        }
    }

    /// <summary>Board time (not sped up) of one tick.</summary>
    public void OnUpdate(float time)
    {
        var board = MergeSystem.Instance;
        if (GameGlobalData.unlockID > DropUnlockID)
        {
            if (!isAdsCache && !GameGlobalData.isAdsGift)
            {
                adsTime += time;
                if (adsTime >= adsMaxTime)
                {
                    adsTime = 0;
                    adsMaxTime = MAX_ADS_TIME;
                    var place = board.placeMgr.GetEmptyPlace();
                    if (place != null) board.SpawnNewGift(place, AdsGift, 0);
                    else
                    {
                        isAdsCache = true;
                        AddCache(CacheWeight.Ads);
                    }
                }
            }
            if (!isCommonCache)
            {
                commonTime += time;
                if (commonTime >= MAX_COMMON_TIME)
                {
                    commonTime = 0;
                    var place = board.placeMgr.GetEmptyPlace();
                    if (place != null) board.SpawnNewGift(place, CommonGift, Rule.GetID4Gift(0));
                    else
                    {
                        isCommonCache = true;
                        AddCache(CacheWeight.Low);
                    }
                }
            }
        }
        if (cacheList.Count == 0 || board.placeMgr.GetEmptyPlace() == null) return;
        cacheTime += time;
        if (cacheTime < CacheInterval) return;
        cacheTime = 0;
        ServeQueue(board);
    }

    // One round of the queue: the ad crate, a common box from the back, then the front entry of each other kind.
    private void ServeQueue(MergeSystem board)
    {
        if (isAdsCache && !GameGlobalData.isAdsGift && Front == CacheWeight.Ads && Free(board) is { } adsPlace)
        {
            cacheList.RemoveFirst();
            isAdsCache = false;
            board.SpawnNewGift(adsPlace, AdsGift, 0);
        }
        // Every common box at the back is served as places free up, the ones owed for time away included.
        if (cacheList.Last is { Value.weight: CacheWeight.Low } && Free(board) is { } commonPlace)
        {
            cacheList.RemoveLast();
            isCommonCache = false;
            board.SpawnNewGift(commonPlace, CommonGift, Rule.GetID4Gift(0));
        }
        ServeFront(board, CacheWeight.Supply, SpecialGift, 3);
        ServeFront(board, CacheWeight.Height, BattleGift, 1);
        ServeFront(board, CacheWeight.Middle, SpecialGift, 0);
        ServeFront(board, CacheWeight.Airdrop, SpecialGift, 2);
        if (Front == CacheWeight.PlaneUp && Free(board) is { } upPlace)
        {
            int planeId = cacheList.First!.Value.planeId;
            cacheList.RemoveFirst();
            board.SpawnNewGift(upPlace, SpecialGift, planeId > 0 ? planeId : Rule.GetID4Gift(4));
            GameGlobalData.tempPlaneUpId = 0;
        }
    }

    private void ServeFront(MergeSystem board, CacheWeight weight, int giftId, int giftType)
    {
        if (Front != weight || Free(board) is not { } place) return;
        cacheList.RemoveFirst();
        board.SpawnNewGift(place, giftId, Rule.GetID4Gift(giftType));
    }

    private CacheWeight? Front => cacheList.First?.Value.weight;

    private static MergePlace? Free(MergeSystem board) => board.placeMgr.GetEmptyPlace();

    private static IMergeRule Rule => MergeSystem.Instance.mergeRule ?? new GameMergeRule();

    /// <summary>The queue as saved text: "weight:plane" entries, front first, joined by commas.</summary>
    public string SaveText()
    {
        var sb = new System.Text.StringBuilder();
        foreach (var e in cacheList)
        {
            if (sb.Length > 0) sb.Append(',');
            sb.Append((int)e.weight).Append(':').Append(e.planeId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>Puts a saved queue back; a damaged entry is logged and left out. A queued crate or common box waits as before.</summary>
    public void Restore(string? text)
    {
        cacheList.Clear();
        if (string.IsNullOrWhiteSpace(text)) return;
        foreach (string part in text.Split(','))
        {
            var bits = part.Split(':');
            if (bits.Length != 2 || !int.TryParse(bits[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int w) || !Enum.IsDefined(typeof(CacheWeight), w)
                || !int.TryParse(bits[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int planeId))
            {
                Log.Warning("Saved gift queue entry is damaged; left out: " + part);
                continue;
            }
            cacheList.AddLast(new CacheEntry((CacheWeight)w, planeId));
            if (w == (int)CacheWeight.Ads) isAdsCache = true;
            if (w == (int)CacheWeight.Low) isCommonCache = true;
        }
    }
}
