using Skyvane.Data;
using Skyvane.Engine.Host;
using Skyvane.Engine.Timers;
using Skyvane.Features;
using Skyvane.Merge;

namespace Mossgrove;

/// <summary>
/// The airdrop crates that float over the main screen once the board has plane 6: the wait before each crate, the
/// draw of its reward (an earning boost, four plane boxes or diamonds, never the same kind twice running) and the grant.
/// </summary>
public sealed class AirdropManager : Singleton<AirdropManager>
{
    public const string LastAirDropKey = "lastAirDrop";

    public const int KindBuff = 1;
    public const int KindPlanes = 3;
    public const int KindDiamonds = 4;

    /// <summary>The last airdrop given.</summary>
    public int lastAirDrop;

    /// <summary>The kind drawn for the open screen; 0 when none is waiting to be granted.</summary>
    public int tempAirDrop;

    public float tempDiamondReward;

    /// <summary>Airdrops run from this plane on.</summary>
    public readonly int openLv = 6;

    /// <summary>Crates so far in this cycle.</summary>
    public int times;

    /// <summary>Seconds before the next crate: the entry at <see cref="times"/>, the last one past the end.</summary>
    public readonly int[] timeInterval = { 15, 60 };

    /// <summary>The reward screen is open.</summary>
    public bool isShow;

    /// <summary>Diamond draw range, the upper bound left out.</summary>
    public readonly int[] rewardDiamond = { 16, 24 };

    /// <summary>The earning boost: its value and its seconds.</summary>
    public readonly int[] rewardBuff = { 5, 150 };

    public Timer? timer;

    private AirdropManager()
    {
    }

    public void Init() => lastAirDrop = GamePrefsHelper.Instance.Prefs.GetInt(LastAirDropKey, 0);

    /// <summary>Once the board has reached the airdrop's opening plane, starts a new cycle and schedules its first crate.</summary>
    public void InitAirdrop()
    {
        if (GameGlobalData.unlockID < openLv) return;
        times = 0;
        isShow = false;
        RegisterAirdrop(false);
    }

    /// <summary>Schedules the next crate (nothing while the reward screen is open or a crate is already pending).</summary>
    public void RegisterAirdrop(bool addTimes)
    {
        if (isShow) return;
        if (addTimes) times++;
        if (timer != null) return;
        int wait = timeInterval[Math.Min(Math.Max(times, 0), timeInterval.Length - 1)];
        timer = Timer.Register(wait, OnTimer);
    }

    private void OnTimer()
    {
        if (!GameGlobalData.inGame && !isShow) UIViewManager.Instance.ShowView<AirdropObj>(AirdropObjMediator.INIT, null);
        timer?.Cancel();
        timer = null;
    }

    /// <summary>Draws the kind: any but the last, a "2" turning into plane boxes or diamonds half and half.</summary>
    public int randomIndex()
    {
        Span<int> candidates = stackalloc int[4];
        int n = 0;
        for (int k = 1; k <= 4; k++)
            if (k != lastAirDrop) candidates[n++] = k;
        int kind = candidates[Rng.Range(0, n)];
        if (kind == 2) kind = Rng.Range(0, 2) == 0 ? KindDiamonds : KindPlanes;
        SetAirDrop(kind);
        times++;
        tempAirDrop = kind;
        return kind;
    }

    /// <summary>The diamonds of a diamond drop (16 to 23); other kinds have no amount.</summary>
    public float GetRewardCount()
    {
        tempDiamondReward = tempAirDrop == KindDiamonds ? Rng.Range(rewardDiamond[0], rewardDiamond[1]) : 0;
        return tempDiamondReward;
    }

    public int GetAirDropIndex() => tempAirDrop;

    /// <summary>Grants the drawn reward once; a second call for the same draw gives nothing.</summary>
    public void GetReward()
    {
        int kind = tempAirDrop;
        tempAirDrop = 0;
        switch (kind)
        {
            case KindBuff:
                EarningBuffManager.Instance.AddListAndStart(rewardBuff[0], rewardBuff[1]);
                break;
            case KindPlanes:
                var helper = MergeSystem.Instance.giftMgr.GetHelper<PlaneMGiftHelper>();
                int plane = GameDataHelper.Instance.GetPlaneStruct(GameGlobalData.unlockID).AirDropLevel;
                for (int i = 0; i < 4; i++)
                {
                    GameGlobalData.planeAirdropGift.Add(Math.Max(1, plane));
                    helper?.AddCache(PlaneMGiftHelper.CacheWeight.Airdrop);
                }
                break;
            case KindDiamonds:
                ApplicationFacade.Instance.SendNotification("DIAMOND_UPDATE_ANIM", new CoinAnimArg { value = tempDiamondReward });
                tempDiamondReward = 0;
                break;
        }
    }

    public void SetIsShow(bool show) => isShow = show;

    public void SetAirDrop(int kind)
    {
        lastAirDrop = kind;
        GamePrefsHelper.Instance.Prefs.SetInt(LastAirDropKey, kind);
    }
}
