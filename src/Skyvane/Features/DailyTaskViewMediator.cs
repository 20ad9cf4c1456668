/*
 * Shows the day's tasks held by DailyTaskHandle and pays their rewards. INIT fills the rows and
 * starts a one-second countdown, which draws a new set when it runs out. A row click sets
 * curIndex, and the claim then goes to Pay directly, through the offer panel, or through a video.
 * Pay clears curIndex, sends the reward as a notification, marks the task claimed in
 * DailyTaskHandle and refills the rows. A claim therefore needs both a matching curIndex and a
 * task that DailyTaskHandle still reports as unclaimed.
 */
using Mossgrove;
using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Timers;
using Skyvane.Engine.UI;
using Skyvane.Merge;
using Skyvane.Platform.Analytics;

namespace Skyvane.Features;

/// <summary>
/// The daily tasks popup: the countdown to the next set, the six rows, and the claim: at once without a video, else
/// the offer to triple it by video (the last task only by video). Each claim pays once, only while it is offered.
/// </summary>
public sealed class DailyTaskViewMediator : Mediator
{
    public const string INIT = "TASK_INIT";
    public const string VideoPlacement = DataAnalysisConfig.VEDIO_TYPE_TASK;

    private static readonly string[] Interests = { INIT, UITaskItem.BTNCLICK, "AD_VIDEO_ONLOAD_NOTICE" };

    private readonly DailyTaskViewComponent? _view;
    /// <summary>
    /// The handle's own list, not a copy: a new draw changes its contents in place. Empty until the
    /// first INIT, so earlier clicks and ad notices find nothing.
    /// </summary>
    private IReadOnlyList<DailyTaskVO> _list = Array.Empty<DailyTaskVO>();
    private Timer? _timer;

    /// <summary>The row being claimed, -1 when no claim is offered.</summary>
    public int curIndex = -1;

    /// <summary>Seconds until the next set.</summary>
    public int curTime;

    public DailyTaskViewMediator(DailyTaskViewComponent? viewComponent)
        : base(nameof(DailyTaskViewMediator), viewComponent)
    {
        _view = viewComponent;
    }

    public override void OnRegister()
    {
        if (_view == null) return;
        // Numbers the rows in layout order from 0, the same order in which Fill pairs them with
        // the tasks.
        for (int i = 0; i < _view.taskList.Count; i++) _view.taskList[i].Init(i);
        SetText(_view.txtTitle, LanguageConfig.DIALY_TASK_TITLE);
        SetText(_view.txtTimeTitle, LanguageConfig.DIALY_TASK_TIME_TITLE);
        SetText(_view.txt_tips, LanguageConfig.Daily_RichReward);
        SetText(_view.btnClose?.txtLabel, LanguageConfig.newPlane_close);
        SetText(_view.txtAdGetReward, LanguageConfig.common_getReward);
        _view.btn_close?.AddListenerWithSound(ClickClose, ResourcePath.BUTTON);
        _view.btnClose?.button.AddListenerWithSound(ClickClose, ResourcePath.BUTTON);
        _view.btn_adGetReward?.button.AddListenerWithSound(ClickVideo, ResourcePath.BUTTON);
        _view.btn_closeAdPanel?.button.AddListenerWithSound(ClickSingle, ResourcePath.BUTTON);
        // Passes the method rather than its result, so the ad state can be read whenever it is
        // needed.
        if (_view.btn_adGetReward != null) _view.btn_adGetReward.IsLoaded = VideoLoaded;
    }

    /// <summary>
    /// The timer loops until cancelled, so it would go on ticking after the mediator is gone.
    /// </summary>
    public override void OnRemove() => StopTimer();

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case INIT:
                UIViewManager.Instance.SetSpriteMarkActive(true);
                _view?.objAdGetRewardPanel?.SetActive(false);
                // Drops any offer left from before, so a video started under it no longer matches.
                curIndex = -1;
                Fill();
                StartCountdown();
                // Opening the popup counts as seeing the hint. DailyTaskHandle raises it again on
                // later progress while a finished task is unclaimed.
                GameGlobalData.FinishTaskTips = false;
                break;
            case UITaskItem.BTNCLICK:
                if (notification.Body is int index) ClickRow(index);
                break;
            case "AD_VIDEO_ONLOAD_NOTICE":
                // Of the rows, only the last shows the ad state, and it matters only once that
                // task is complete. The count is tested first because the list is empty before
                // INIT.
                if (_list.Count == DailyTaskHandle.TaskCount && _list[^1].isFinish) FillLast();
                break;
        }
    }

    private static bool VideoLoaded() => AdManager.Instance.IsLoad(GameGlobalData.AD_VEDIO, VideoPlacement);

    private void Fill()
    {
        _list = DailyTaskHandle.Instance.GetList();
        if (_view == null) return;
        for (int i = 0; i < _view.taskList.Count; i++)
        {
            // Rows without a task are hidden rather than left with old contents.
            bool has = i < _list.Count;
            _view.taskList[i].GameObject.SetActive(has);
            if (!has) continue;
            if (i == DailyTaskHandle.TaskCount - 1) FillLast();
            else _view.taskList[i].SetTask(_list[i]);
        }
    }

    private void FillLast()
    {
        int last = DailyTaskHandle.TaskCount - 1;
        if (_view == null || last >= _view.taskList.Count || last >= _list.Count) return;
        _view.taskList[last].SetSpecialTask(_list[last], VideoLoaded());
    }

    private void StartCountdown()
    {
        // A repeated INIT would otherwise leave two timers running and count down twice as fast.
        StopTimer();
        curTime = DailyTaskHandle.Instance.GetTime();
        ShowTime();
        _timer = Timer.Register(1f, Tick, isLooped: true);
    }

    // At zero a new set is drawn and the countdown starts again from the new time; it never goes below zero.
    private void Tick()
    {
        // The extra tick at zero covers the fraction GetTime cuts off. With 3.7 seconds left the
        // count starts at 3, shows 0 after three ticks, and the fourth, at about 4 seconds, draws
        // the new set once its time has come.
        if (curTime <= 0)
        {
            DailyTaskHandle.Instance.Init();
            Fill();
            curTime = DailyTaskHandle.Instance.GetTime();
        }
        curTime = Math.Max(0, curTime - 1);
        ShowTime();
    }

    private void ShowTime()
    {
        if (_view?.txtTime != null) _view.txtTime.Content = GameUtils.ParseSecondToHHMMSS(curTime);
    }

    private void StopTimer()
    {
        _timer?.Cancel();
        _timer = null;
    }

    public void ClickRow(int index)
    {
        // A click counts only for a task that is complete and unclaimed, so clicking a paid row
        // does nothing.
        if (index < 0 || index >= _list.Count || !DailyTaskHandle.Instance.IsReward(index)) return;
        curIndex = index;
        // The last task has no single or triple choice, so it skips the panel and goes straight to
        // the video.
        if (index == DailyTaskHandle.TaskCount - 1)
        {
            ShowVideo();
            return;
        }
        // With no video to offer, the plain reward is paid at once instead of opening a panel.
        if (!VideoLoaded())
        {
            Pay(1);
            return;
        }
        var task = _list[index];
        // Shows the tripled amount the video would pay: a rate of 20 reads 60.
        if (_view?.txtRewardCount != null)
            _view.txtRewardCount.Content = (LanguageConfig.TaskRewardTitle ?? "") + GameUtils.DoubleToUnit3(task.rate * 3d);
        // Row 0 is the login task, paid in gold; the others pay diamonds. Pay makes the same
        // split.
        _view?.objGoldIcon?.SetActive(index == 0);
        _view?.objDiamonIcon?.SetActive(index != 0);
        _view?.objAdGetRewardPanel?.SetActive(true);
    }

    /// <summary>Claims once, closing the offer.</summary>
    public void ClickSingle()
    {
        if (curIndex < 0) return;
        Pay(1);
    }

    public void ClickVideo()
    {
        if (curIndex < 0) return;
        ShowVideo();
    }

    private void ShowVideo()
    {
        if (!VideoLoaded())
        {
            SendNotification("TIP_VIEW_SHOW", LanguageConfig.common_noVedio);
            return;
        }
        // Remembers the row, because curIndex can change while the video plays: closing the popup
        // sets it to -1, and the callback then pays nothing.
        int offered = curIndex;
        AdManager.Instance.ShowVideo(GameGlobalData.AD_VEDIO, VideoPlacement, rewarded =>
        {
            // A late video after the claim was made (or the popup closed) pays nothing more.
            if (!rewarded || curIndex != offered || !DailyTaskHandle.Instance.IsReward(offered)) return;
            AnalyzeManager.Instance.ShowVedio(VideoPlacement);
            AnalyzeManager.Instance.MissionGetRewardVideo((int)DailyTaskHandle.Instance.GetDailyTaskType(offered));
            // The last task pays its plain amount, since its video is the price and not a bonus;
            // other rows pay triple. The plain-claim report is switched off because the video
            // claim was reported just above.
            Pay(offered == DailyTaskHandle.TaskCount - 1 ? 1 : 3, reportPlain: false);
        });
    }

    private void Pay(int times, bool reportPlain = true)
    {
        // The offer is cleared before anything is paid, so a second call finds -1 and stops at the
        // range check below.
        int index = curIndex;
        curIndex = -1;
        _view?.objAdGetRewardPanel?.SetActive(false);
        if (index < 0 || index >= _list.Count || !DailyTaskHandle.Instance.IsReward(index)) return;
        var task = _list[index];
        var arg = new CoinAnimArg { value = (double)task.rate * times };
        SendNotification(index == 0 ? "GOLD_UPDATE_ANIM" : "DIAMOND_UPDATE_ANIM", arg);
        // Saves the claim, after which IsReward is false for this row; the refill that follows
        // shows it as claimed.
        DailyTaskHandle.Instance.SetRewardState(index);
        Fill();
        if (reportPlain) AnalyzeManager.Instance.MissionGetReward((int)task.type);
    }

    public void ClickClose()
    {
        // Without this the countdown would go on behind the closed popup and could draw a new set
        // there.
        StopTimer();
        curIndex = -1;
        _view?.objAdGetRewardPanel?.SetActive(false);
        UIViewManager.Instance.SetSpriteMarkActive(false);
        UIViewManager.Instance.HideView<DailyTaskView>();
    }

    private static void SetText(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
