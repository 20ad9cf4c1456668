using Skyvane.Data;
using Skyvane.Engine.Timers;

namespace Skyvane.Merge;

/// <summary>
/// Auto-merge: for a bought period the board merges its lowest equal pair by itself, one pair at a time. The
/// period's start is kept in UTC Unix seconds, so it keeps running while the game is closed and a clock set back
/// never lengthens it.
/// </summary>
public sealed class MergeAutoManager : Singleton<MergeAutoManager>
{
    public const string AutoMergeTimesKey = "AutoMergeTimes";

    /// <summary>Seconds before the first merge of a (re)start.</summary>
    public const float StartGap = 1.7f;

    /// <summary>Seconds between two merges.</summary>
    public const float MergeGap = 0.7f;

    /// <summary>The auto-merge button shows once the current plane is above this id.</summary>
    public int openLv = 8;

    /// <summary>Length of the first two periods (s).</summary>
    public int durationFirst = 120;

    /// <summary>Length of every later period (s).</summary>
    public int duration = 600;

    private Timer? _timer;

    // Plane id → its planes on the board, in place order; the lists are reused between steps.
    private readonly SortedDictionary<int, List<MergeTarget>> idDic = new();
    private readonly Action _endMerging;

    /// <summary>Seconds until the next merge.</summary>
    public float GAP = StartGap;

    /// <summary>Time counted toward <see cref="GAP"/>.</summary>
    public float gap;

    /// <summary>Merging allowed (off while a plane is held, in battle and on the weapon screen).</summary>
    public bool auto = true;

    /// <summary>How many periods were started.</summary>
    public int autoMergeTimes;

    private MergeAutoManager()
    {
        _endMerging = () => Merging = false;
    }

    /// <summary>While a merge's animation runs the player's presses on planes are ignored.</summary>
    public bool Merging;

    public bool IsRunning => _timer is { IsDone: false, IsPaused: false };

    /// <summary>The auto-merge button is available.</summary>
    public bool IsShowBtn => openLv < GameGlobalData.planeID;

    /// <summary>The button is available and no period was ever started: the first one is free.</summary>
    public bool IsFirstShow => IsShowBtn && autoMergeTimes == 0;

    public void Init()
    {
        autoMergeTimes = Math.Max(0, GamePrefsHelper.Instance.Prefs.GetInt(AutoMergeTimesKey, 0));
        EnsureTimer();
    }

    public void Save() => GamePrefsHelper.Instance.Prefs.SetInt(AutoMergeTimesKey, autoMergeTimes);

    public int GetDurationFirst() => durationFirst;

    public int GetDuration() => duration;

    public int GetMergeTimes() => autoMergeTimes;

    public void AddTimes() => autoMergeTimes++;

    /// <summary>The length of the running (or next) period.</summary>
    public int GetDurationTime() => autoMergeTimes < 2 ? durationFirst : duration;

    /// <summary>Seconds left of the running period, never below 0.</summary>
    public int GetRemaining()
    {
        if (GameGlobalData.MergeAutoTime <= 0) return 0;
        long left = GetDurationTime() - Elapsed();
        return (int)Math.Clamp(left, 0L, GetDurationTime());
    }

    /// <summary>Starts a new period now.</summary>
    public void Start()
    {
        autoMergeTimes++;
        GameGlobalData.MergeAutoTime = Now();
        RestartTimer();
        GAP = StartGap;
        gap = 0f;
        SendRemaining();
    }

    /// <summary>Carries on a period stored by an earlier launch.</summary>
    public void Resume()
    {
        RestartTimer();
        gap = 0f;
        SendRemaining();
    }

    public void PauseAuto() => auto = false;

    public void ResumAuto()
    {
        auto = true;
        GAP = StartGap;
        gap = 0f;
    }

    /// <summary>Stops the period's timer (the relaunch of a test, or a reset of the board).</summary>
    public void Stop()
    {
        _timer.CancelGracefully();
        _timer = null;
        Merging = false;
    }

    private void EnsureTimer()
    {
        if (_timer is { IsDone: false }) return;
        _timer = Timer.Register(1f, OnSecond, OnFrame, isLooped: true);
        _timer.Pause();
    }

    private void RestartTimer()
    {
        _timer.CancelGracefully();
        _timer = Timer.Register(1f, OnSecond, OnFrame, isLooped: true);
    }

    private void OnSecond()
    {
        long elapsed = Elapsed();
        int length = GetDurationTime();
        if (GameGlobalData.MergeAutoTime > 0 && elapsed < length)
        {
            SendRemaining();
            return;
        }
        _timer.PauseGracefully();
        GameGlobalData.MergeAutoTime = 0;
        ApplicationFacade.Instance.SendNotification("UPDATE_AUTO_MERGE_TIME", 0);
    }

    private void OnFrame(float _)
    {
        gap += Skyvane.Engine.Host.GameLoop.Current.Time.DeltaTime;
        if (gap < GAP) return;
        GAP = MergeGap;
        gap = 0f;
        MergeOnce();
    }

    /// <summary>Merges the first two planes of the lowest id that has a pair; false when nothing merged.</summary>
    public bool MergeOnce()
    {
        if (!auto || Merging) return false;
        foreach (var list in idDic.Values) list.Clear();
        var places = MergeSystem.Instance.GetAllPlaces();
        for (int i = 0; i < places.Count; i++)
        {
            if (places[i].GetPiece() is not MergeTarget plane) continue;
            if (plane.isDirty || !plane.canTouch || plane.isDraging || plane.data == null || plane.data.mergeID < 0) continue;
            if (!idDic.TryGetValue(plane.id, out var same)) idDic[plane.id] = same = new List<MergeTarget>(4);
            same.Add(plane);
        }
        foreach (var same in idDic.Values)
        {
            if (same.Count < 2) continue;
            var first = same[0];
            var second = same[1];
            Merging = true;
            MergeSystem.Instance.targetMgr.OnMerge(first, second, auto: true);
            Timer.Register(MergeTargetMgr.MergeDelay, _endMerging);
            // The idle hint may point at the pair just merged.
            WaitGuideManager.Instance.CloseHint();
            return true;
        }
        return false;
    }

    private void SendRemaining() =>
        ApplicationFacade.Instance.SendNotification("UPDATE_AUTO_MERGE_TIME", GetRemaining());

    private static long Elapsed() => Math.Max(0L, Now() - GameGlobalData.MergeAutoTime);

    private static long Now() => (long)Math.Floor(Clock.UnixSeconds);

    private static Skyvane.Engine.Host.IClock Clock =>
        Skyvane.Engine.Host.GameLoop.CurrentOrNull?.Clock ?? Skyvane.Engine.Host.SystemClock.Instance;
}
