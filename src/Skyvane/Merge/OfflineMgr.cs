using Skyvane.Engine.Logging;
using Skyvane.Features;

namespace Skyvane.Merge;

/// <summary>Pays for the time the game was away: gold for the clamped time, and up to four special boxes.</summary>
public class OfflineMgr
{
    public OfflineMgr(OfflineSetting setting)
    {
        this.setting = setting;
    }

    public OfflineSetting setting;

    /// <summary>Gold of the last check; zeroed once it is paid.</summary>
    public double curOfflineEarning;

    /// <summary>Gold the board earns in t seconds: its planes' gold per second, without buffs.</summary>
    public double GetOfflineByTime(double t)
    {
        var board = MergeSystem.Instance;
        var rule = board.mergeRule ?? new GameMergeRule();
        return rule.GetOfflineEarning(board.targetMgr.GetAllEarning(), 1, t);
    }

    /// <summary>The longest absence paid, in seconds: the base hour or the VIP level's time, whichever is longer.</summary>
    public int GetMaxOfflineTime() => Math.Max(setting.offlineMaxTime, VipManager.Instance.GetOfflineBuff());

    /// <summary>
    /// Counts the time since the last save. Under the minimum, or with no plane on the board, nothing happens;
    /// otherwise the gold is set aside, the boxes drop (or are queued) and <paramref name="onComplete"/> gets the
    /// seconds counted. The time counted is marked as paid, so a quit before the next save cannot pay it again.
    /// </summary>
    public virtual void CheckOfflineEarning(Action<int> onComplete)
    {
        var board = MergeSystem.Instance;
        double away = Math.Max(0, board.mergePrefs.GetOfflineDeltaTime());
        if ((long)away < setting.offlineMinTime || board.targetMgr.IsEmpty()) return;
        int t = (int)Math.Clamp(away, setting.offlineMinTime, GetMaxOfflineTime());
        curOfflineEarning = GetOfflineByTime(t);
        board.MarkOfflinePaid();
        if (setting.isGift) DropGifts(board, t);
        Log.Debug($"Offline for {away:0} s: {t} s paid, {curOfflineEarning:0.##} gold");
        onComplete(t);
    }

    /// <summary>Gold of the last check, handed over once: it reads 0 afterwards.</summary>
    public double TakeOfflineEarning()
    {
        double gold = curOfflineEarning;
        curOfflineEarning = 0;
        return gold;
    }

    private void DropGifts(MergeSystem board, int t)
    {
        int boxes = Math.Clamp(setting.offlineGiftCount * (t / setting.offlineGiftDistance), 0, setting.offlineGiftMaxCount * setting.offlineGiftCount);
        if (boxes == 0) return;
        var places = board.placeMgr.GetEmptyPlaces(boxes);
        var helper = board.giftMgr.GetHelper<PlaneMGiftHelper>();
        for (int i = places.Count; i < boxes; i++) helper?.AddCache(PlaneMGiftHelper.CacheWeight.Low);
        if (places.Count == 0) return;
        int planeId = (board.mergeRule ?? new GameMergeRule()).GetID4Gift(0);
        for (int i = 0; i < places.Count; i++) board.SpawnNewGift(places[i], PlaneMGiftHelper.SpecialGift, planeId);
    }
}
