using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Host;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;

namespace Skyvane.Features;

/// <summary>
/// The day's six tasks and their progress, advanced by every part of the game that counts a task. A new set is
/// drawn at 05:00 local time: the login, the revives, three of the five middle kinds at random, and "finish five".
/// </summary>
public sealed class DailyTaskHandle : Singleton<DailyTaskHandle>
{
    public const int TaskCount = 6;

    /// <summary>The hour of the local day a new set is drawn.</summary>
    public const int RefreshHour = 5;

    private static readonly DailyTaskType[] MiddleKinds =
    {
        DailyTaskType.CoinReward_3, DailyTaskType.UpGrade_5, DailyTaskType.GetItem_20, DailyTaskType.PassLevel_5, DailyTaskType.Destroy_1000,
    };

    // The day's draw has its own random source, so drawing tasks at login never shifts the seeded play of a battle.
    private static readonly Random DrawRandom = new();

    private readonly List<DailyTaskVO> _list = new();
    private readonly Dictionary<DailyTaskType, DailyTaskVO> _byType = new();
    private bool _earingKnown;
    private DateTime _nextRefresh;

    /// <summary>The gold of the login task: ten minutes of the board's earning, at least 1000.</summary>
    public double todayEaring;

    /// <summary>Seconds of earning the login task pays.</summary>
    public readonly float earingTime = 600f;

    private DailyTaskHandle()
    {
    }

    public IReadOnlyList<DailyTaskVO> GetList() => _list;

    private static DateTime LocalNow => (GameLoop.CurrentOrNull?.Clock ?? SystemClock.Instance).LocalNow;

    /// <summary>Draws a new set when its day is over; else reloads the saved one with its progress.</summary>
    public void Init()
    {
        EnsureTodayEaring();
        if (GameGlobalData.TaskTime - LocalNow.Ticks <= 0) GameGlobalData.SetTaskRefresh(0);
        if (GameGlobalData.TaskRefresh == 1 && Reload())
        {
            RebuildMap();
            return;
        }
        Draw();
        SaveAllTaskPrefs();
        GetTime();
        GameGlobalData.SetTaskTime(_nextRefresh.Ticks);
        GameGlobalData.SetTaskRefresh(1);
        RebuildMap();
    }

    /// <summary>Whole seconds until the next draw: today at 05:00 before five in the morning, else tomorrow at 05:00.</summary>
    public int GetTime()
    {
        var now = LocalNow;
        var today = now.Date.AddHours(RefreshHour);
        _nextRefresh = now.Hour <= RefreshHour - 1 ? today : today.AddDays(1);
        return (int)Math.Max(0, (_nextRefresh - now).TotalSeconds);
    }

    public DailyTaskType GetDailyTaskType(int index) => index >= 0 && index < _list.Count ? _list[index].type : 0;

    /// <summary>Complete and not yet claimed.</summary>
    public bool IsReward(int index) => index >= 0 && index < _list.Count && _list[index].isFinish && _list[index].rewardState == 0;

    /// <summary>Marks the task claimed and saves the set.</summary>
    public void SetRewardState(int index)
    {
        if (index < 0 || index >= _list.Count) return;
        _list[index].rewardState = 1;
        SaveAllTaskPrefs();
    }

    /// <summary>Advances the task of that kind when it is among today's and not yet complete; a completion is announced.</summary>
    public void AddProgress(DailyTaskType type, int value)
    {
        if (!_byType.TryGetValue(type, out var task) || task.isFinish) return;
        task.progress += value;
        if (task.isFinish)
        {
            Announce(task);
            // The last task counts the others; it is announced once, when it completes.
            if (type != DailyTaskType.FinishTask_5 && _byType.TryGetValue(DailyTaskType.FinishTask_5, out var final) && !final.isFinish)
            {
                final.progress += 1;
                if (final.isFinish) Announce(final);
            }
        }
        SetFinishTips();
    }

    /// <summary>Writes the kind, progress and reward state of each of the day's tasks.</summary>
    public void SaveAllTaskPrefs()
    {
        var prefs = GamePrefsHelper.Instance.Prefs;
        for (int i = 0; i < _list.Count; i++)
        {
            prefs.SetInt("TaskType_" + i, (int)_list[i].type);
            prefs.SetInt("TaskProgress_" + i, _list[i].progress);
            prefs.SetInt("TaskReward_" + i, _list[i].rewardState);
        }
    }

    // Worked out once: on a new task day from the board's earning now, else the figure kept from that day.
    private void EnsureTodayEaring()
    {
        if (_earingKnown) return;
        _earingKnown = true;
        if (GameGlobalData.TaskTime - LocalNow.Ticks <= 0)
        {
            todayEaring = Math.Max(1000d, MergeSystem.Instance.targetMgr.GetAllEarning() * earingTime);
            if (!double.IsFinite(todayEaring)) todayEaring = 1000d;
            GameGlobalData.TenMinutesEaring = GameUtils.DoubleToUnit3(todayEaring);
            GameGlobalData.SetTodayEaring(GameGlobalData.TenMinutesEaring);
        }
        else
        {
            todayEaring = Math.Max(1000d, GameUtils.UnitToFloat(GameGlobalData.TenMinutesEaring ?? "1K"));
        }
    }

    private void Draw()
    {
        if (_list.Count > 0) SaveAllTaskPrefs();
        _list.Clear();
        var remaining = new List<DailyTaskType>(MiddleKinds);
        _list.Add(Make(DailyTaskType.DailyLogin, 0, 0, 0));
        _list.Add(Make(DailyTaskType.Revive_3, 1, 0, 0));
        for (int i = 2; i <= 4; i++)
        {
            int pick = DrawRandom.Next(remaining.Count);
            _list.Add(Make(remaining[pick], i, 0, 0));
            remaining.RemoveAt(pick);
        }
        _list.Add(Make(DailyTaskType.FinishTask_5, 5, 0, 0));
    }

    // The saved set; false when it is damaged (a kind out of range), so a new one is drawn.
    private bool Reload()
    {
        if (_list.Count > 0) SaveAllTaskPrefs();
        var prefs = GamePrefsHelper.Instance.Prefs;
        var loaded = new List<DailyTaskVO>(TaskCount);
        for (int i = 0; i < TaskCount; i++)
        {
            int type = prefs.GetInt("TaskType_" + i, 0);
            if (type < (int)DailyTaskType.DailyLogin || type > (int)DailyTaskType.FinishTask_5)
            {
                Skyvane.Engine.Logging.Log.Warning("Saved daily task " + i + " has no kind; a new set is drawn");
                return false;
            }
            loaded.Add(Make((DailyTaskType)type, i, prefs.GetInt("TaskProgress_" + i, 0), prefs.GetInt("TaskReward_" + i, 0)));
        }
        _list.Clear();
        _list.AddRange(loaded);
        return true;
    }

    private DailyTaskVO Make(DailyTaskType type, int index, int progress, int rewardState)
    {
        var rows = GameGlobalData.DailyTaskConfig;
        int rowIndex = (int)type - 1;
        var row = rowIndex >= 0 && rowIndex < rows.Length ? rows[rowIndex] : default(DailyTaskStruct);
        float rate = type == DailyTaskType.DailyLogin ? (float)todayEaring : GameUtils.UnitToFloat(row.ValueNum ?? "0");
        return new DailyTaskVO
        {
            type = type,
            index = index,
            progress = progress,
            progressMax = Math.Max(1, row.Count),
            rate = rate,
            rewardState = rewardState,
        };
    }

    private void RebuildMap()
    {
        _byType.Clear();
        foreach (var task in _list) _byType[task.type] = task;
    }

    /// <summary>The task's title: its line of the title list with its target.</summary>
    public static string Title(DailyTaskVO task)
    {
        int row = (int)task.type - 1;
        var titles = LanguageConfig.TASK_TITLE ?? Array.Empty<string>();
        return row >= 0 && row < titles.Length ? GameUtils.FormatText(titles[row], task.progressMax) : "";
    }

    private static void Announce(DailyTaskVO task)
    {
        ApplicationFacade.Instance.SendNotification("TIP_VIEW_SHOW", GameUtils.FormatText("{0}   {1}", Title(task), LanguageConfig.TASK_COMPLETE));
        AnalyzeManager.Instance.MissionFinish((int)task.type);
    }

    private void SetFinishTips()
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i].isFinish && _list[i].rewardState == 0)
            {
                GameGlobalData.FinishTaskTips = true;
                return;
            }
        }
    }
}
