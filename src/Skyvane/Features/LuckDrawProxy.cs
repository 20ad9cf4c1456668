using Mossgrove;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Timers;
using Skyvane.Merge;

namespace Skyvane.Features;

/// <summary>
/// The data of the lucky wheel, registered with the hub under its class name: the weighted pick of a sector, the
/// rewards, and the spins that come back one every five minutes up to three (also while the game was closed).
/// </summary>
public sealed class LuckDrawProxy : Proxy
{
    public enum Type
    {
        Diamond = 1,
        Gold = 2,
        EarningSpeed = 3,
        Offline = 4,
        AirDrop = 5,
    }

    /// <summary>Spins the count goes up to.</summary>
    public const int MaxSpins = 3;

    /// <summary>Seconds for one spin to come back.</summary>
    public const int Period = 300;

    private LuckDrawStruct[] _rows = Array.Empty<LuckDrawStruct>();
    private int[] _weights = Array.Empty<int>();
    private int _total;
    private Timer? _timer;

    public LuckDrawProxy()
        : base(nameof(LuckDrawProxy))
    {
    }

    /// <summary>The index of the last pick.</summary>
    public int index;

    /// <summary>Told the sector picked, to turn the wheel to it.</summary>
    public Action<int>? onPlay;

    /// <summary>Told the seconds left until the next spin comes back, each second.</summary>
    public Action<double>? onUpdate;

    public IReadOnlyList<LuckDrawStruct> Rows
    {
        get
        {
            EnsureRows();
            return _rows;
        }
    }

    public bool IsTimerRunning => _timer is { IsDone: false };

    private void EnsureRows()
    {
        if (ReferenceEquals(_rows, GameGlobalData.LuckDrawJson) && _weights.Length == _rows.Length) return;
        _rows = GameGlobalData.LuckDrawJson;
        _weights = new int[_rows.Length];
        _total = 0;
        for (int i = 0; i < _rows.Length; i++)
        {
            _total += Math.Max(0, _rows[i].Weight);
            _weights[i] = _total;
        }
    }

    /// <summary>The sector for a draw r in [0, total): the first whose running weight reaches r.</summary>
    public int Pick(int r)
    {
        EnsureRows();
        for (int i = 0; i < _weights.Length; i++)
            if (_weights[i] >= r) return i;
        return Math.Max(0, _weights.Length - 1);
    }

    /// <summary>Sum of the weights.</summary>
    public int Total
    {
        get
        {
            EnsureRows();
            return _total;
        }
    }

    /// <summary>Draws a sector, plays the wheel's sound and tells the screen.</summary>
    public void OnPlay()
    {
        EnsureRows();
        if (_rows.Length == 0)
        {
            Log.Warning("LuckDraw table is empty; no spin");
            return;
        }
        index = Pick(_total > 0 ? Rng.Range(0, _total) : 0);
        AudioManager.Instance.PlaySound(ResourcePath.WHEEl);
        onPlay?.Invoke(index);
    }

    /// <summary>Spends the spin and grants the sector's reward.</summary>
    public void OnReward(int i)
    {
        EnsureRows();
        GameGlobalData.luckDrawFreeCount = Math.Max(0, GameGlobalData.luckDrawFreeCount - 1);
        if (i < 0 || i >= _rows.Length)
        {
            Log.Warning("LuckDraw row " + i + " is missing; no reward");
            return;
        }
        var row = _rows[i];
        switch ((Type)row.TypeId)
        {
            case Type.Diamond:
                SendNotification("DIAMOND_UPDATE_ANIM", new CoinAnimArg { value = row.ValueNum });
                break;
            case Type.EarningSpeed:
                EarningBuffManager.Instance.AddListAndStart(5, row.ValueNum);
                break;
            case Type.Offline:
                double gold = MergeSystem.Instance.offlineMgr.GetOfflineByTime((int)row.ValueNum * 3600);
                SendNotification("LUCK_DRAW_VIEW_REWARD_CONTENT", GameUtils.DoubleToUnit3(gold));
                SendNotification("COIN_ADD_ANIM", gold);
                break;
            case Type.AirDrop:
                var helper = MergeSystem.Instance.giftMgr.GetHelper<PlaneMGiftHelper>();
                for (int n = 0; n < (int)row.ValueNum; n++) helper?.AddCache(PlaneMGiftHelper.CacheWeight.Supply);
                break;
        }
    }

    /// <summary>
    /// Gives back the spins earned since the period began and counts down to the next one; nothing when the count is
    /// full or the countdown runs. A clock set back gives nothing, and a full count forgets its period.
    /// </summary>
    public void TimerPlay()
    {
        if (GameGlobalData.luckDrawFreeCount >= MaxSpins || IsTimerRunning) return;
        double now = MergeUtils.GetCurrentTimeStamp();
        if (GameGlobalData.luckDrawRefreshTime <= 0)
        {
            GameGlobalData.luckDrawRefreshTime = now;
            GameGlobalData.luckDrawCurTime = Period;
        }
        else
        {
            double elapsed = Math.Max(0, now - GameGlobalData.luckDrawRefreshTime);
            int a = Math.Max(1, (int)Math.Ceiling(elapsed / Period));
            GameGlobalData.luckDrawCurTime = a * (double)Period - elapsed;
            if (a != 1)
            {
                GameGlobalData.luckDrawFreeCount += a - 1;
                GameGlobalData.luckDrawRefreshTime = now;
            }
            if (GameGlobalData.luckDrawFreeCount >= MaxSpins)
            {
                GameGlobalData.luckDrawFreeCount = MaxSpins;
                GameGlobalData.luckDrawRefreshTime = 0;
                return;
            }
        }
        _timer = Timer.Register(1f, OnSecond, isLooped: true);
    }

    public void TimerPause() => _timer?.Pause();

    private void OnSecond()
    {
        GameGlobalData.luckDrawCurTime -= 1;
        onUpdate?.Invoke(GameGlobalData.luckDrawCurTime);
        if (GameGlobalData.luckDrawRefreshTime <= 0 || GameGlobalData.luckDrawCurTime <= 0)
        {
            if (GameGlobalData.luckDrawFreeCount < MaxSpins) GameGlobalData.luckDrawFreeCount++;
            if (GameGlobalData.luckDrawFreeCount < MaxSpins)
            {
                GameGlobalData.luckDrawRefreshTime = MergeUtils.GetCurrentTimeStamp();
                GameGlobalData.luckDrawCurTime = Period;
            }
            else
            {
                GameGlobalData.luckDrawRefreshTime = 0;
                _timer?.Cancel();
                _timer = null;
            }
        }
        SendNotification("LUCK_DRAW_VIEW_REFRESH");
    }

    /// <summary>Stops the countdown (tests and a reset of the game).</summary>
    public void ResetTimer()
    {
        _timer?.Cancel();
        _timer = null;
    }
}
