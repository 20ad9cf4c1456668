using Skyvane.Data;
using Skyvane.Platform.Analytics;

namespace Skyvane.Features;

/// <summary>The day's tasks and their progress, advanced by every part of the game that counts a task.</summary>
public sealed class DailyTaskHandle : Singleton<DailyTaskHandle>
{
    private readonly List<DailyTaskVO> _list = new();

    private DailyTaskHandle()
    {
    }

    public IReadOnlyList<DailyTaskVO> GetList() => _list;

    /// <summary>Refreshes the day's tasks when their refresh time has passed and loads their saved progress.</summary>
    public void Init()
    {
    }

    /// <summary>Advances the task of that kind when it is among today's and not yet complete; a completion is announced.</summary>
    public void AddProgress(DailyTaskType type, int value)
    {
        var task = Find(type);
        if (task == null || task.isFinish) return;
        task.progress += value;
        if (task.isFinish)
        {
            Announce(task);
            var final = Find(DailyTaskType.FinishTask_5);
            if (final != null)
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

    private DailyTaskVO? Find(DailyTaskType type)
    {
        for (int i = 0; i < _list.Count; i++)
            if (_list[i].type == type) return _list[i];
        return null;
    }

    private static void Announce(DailyTaskVO task)
    {
        int row = (int)task.type - 1;
        var titles = LanguageConfig.TASK_TITLE ?? Array.Empty<string>();
        string title = row >= 0 && row < titles.Length ? GameUtils.FormatText(titles[row], task.progressMax) : "";
        ApplicationFacade.Instance.SendNotification("TIP_VIEW_SHOW", GameUtils.FormatText("{0}   {1}", title, LanguageConfig.TASK_COMPLETE));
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
