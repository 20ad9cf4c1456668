/*
 * Paints one daily task row from a DailyTaskVO and reports a click as a notification, granting
 * nothing itself. Init comes first and binds the button; SetTask or SetSpecialTask then repaints
 * the row as often as needed. Both begin with Fill, which sets the isFinish and getAward flags
 * that the button and LookOf choices depend on. The waiting dots are an endless tween held in
 * _dots, ended by StopDots or OnDestroy.
 */
using Skyvane.Art;
using Skyvane.Art.Layouts;
using Skyvane.Data;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>One row of the daily tasks popup: number, title, progress, reward, and the claim button or the "got" mark.</summary>
public sealed class UITaskItem : Component
{
    public const string BTNCLICK = "TASK_ITEM_BTNCLICK";

    // The row's index, boxed once for its click notification.
    private object? _body;
    private Tween? _dots;

    public Text? txtNum;
    public Text? txtTitle;
    public Text? txtProgress;
    public Text? txtReward;
    public Text? txtCollect;
    public Text? txtAdPoint;
    public KitButton? btnReward;
    public Image? imgBg1;
    public Image? imgBg2;
    public Image? imgRewardIcon;
    public GameObject? objStar;
    public GameObject? objGet;

    public int index;
    public bool isFinish;
    public bool getAward;
    public bool IsAdLoad;

    /// <summary>The row's button sends its index; the caption is the claim word.</summary>
    public void Init(int rowIndex)
    {
        index = rowIndex;
        _body = rowIndex;
        // Call Init once per row: a second call adds another listener, so one click would be sent
        // twice.
        btnReward?.button.AddListenerWithSound(() => ApplicationFacade.Instance.SendNotification(BTNCLICK, _body), ResourcePath.BUTTON);
        SetText(txtCollect, LanguageConfig.common_getReward);
    }

    /// <summary>Rows 1 to 5: claimable when complete, "got" once claimed.</summary>
    public void SetTask(DailyTaskVO task)
    {
        Fill(task);
        // The index counts from zero, so task 0 is shown as "1".
        SetText(txtNum, (task.index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        btnReward?.GameObject.SetActive(!getAward);
        if (btnReward != null) btnReward.Interactable = isFinish;
        // Also clears the dots text, in case the row was waiting for a video before.
        StopDots();
        SetText(txtCollect, LanguageConfig.common_getReward);
        // A claimed row is Claimed even though it is also finished; an unfinished, unclaimed one
        // is Normal.
        LookOf(isFinish && !getAward ? KitRowState.Claimable : getAward ? KitRowState.Claimed : KitRowState.Normal);
    }

    /// <summary>The last row: claimed only with a video, so once complete it waits for one to load.</summary>
    public void SetSpecialTask(DailyTaskVO task, bool videoLoaded)
    {
        Fill(task);
        IsAdLoad = videoLoaded;
        // Assigned directly because SetText skips empty strings and would leave an old number
        // standing.
        if (txtNum != null) txtNum.Content = "";
        if (txtAdPoint != null) txtAdPoint.Content = "";
        btnReward?.GameObject.SetActive(!getAward);
        if (!isFinish)
        {
            if (btnReward != null) btnReward.Interactable = false;
            StopDots();
            SetText(txtCollect, LanguageConfig.COLLECT);
        }
        else
        {
            if (btnReward != null) btnReward.Interactable = videoLoaded;
            if (videoLoaded)
            {
                StopDots();
                SetText(txtCollect, LanguageConfig.COLLECT);
            }
            else
            {
                // The word stays fixed while txtAdPoint animates beside it. An active tween is
                // kept, so repeated refreshes neither restart the dots nor stack a second loop.
                if (txtCollect != null) txtCollect.Content = "Loading";
                if (txtAdPoint != null && _dots is not { IsActive: true })
                    _dots = txtAdPoint.DoText("...", 1f).SetLoops(-1, LoopType.Restart).SetIgnoreTimeScale();
            }
        }
        LookOf(isFinish && !getAward ? KitRowState.Claimable : getAward ? KitRowState.Claimed : KitRowState.Normal);
    }

    private void Fill(DailyTaskVO task)
    {
        isFinish = task.isFinish;
        // Only the value 1 counts as claimed.
        getAward = task.rewardState == 1;
        SetText(txtTitle, DailyTaskHandle.Title(task));
        if (txtProgress != null)
            txtProgress.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", task.progress, task.progressMax);
        if (txtReward != null) txtReward.Content = GameUtils.DoubleToUnit3(task.rate);
        if (imgRewardIcon != null)
            imgRewardIcon.Sprite = Art.Sprites.IconArt.Get(task.type == DailyTaskType.DailyLogin ? Art.Sprites.KitIcon.Coin : Art.Sprites.KitIcon.Diamond);
    }

    private void LookOf(KitRowState state)
    {
        objGet?.SetActive(state == KitRowState.Claimed);
        objStar?.SetActive(state == KitRowState.Claimable);
        if (imgBg1 != null) imgBg1.Sprite = state == KitRowState.Claimable ? Art.Sprites.UiSprites.RowClaimable : Art.Sprites.UiSprites.PanelInner;
        // White has to be set back explicitly, or a row repainted from Claimed to another state
        // would stay grey.
        if (imgBg1 != null) imgBg1.Color = state == KitRowState.Claimed ? new Microsoft.Xna.Framework.Color(170, 170, 170) : Microsoft.Xna.Framework.Color.White;
    }

    public void StopDots()
    {
        _dots?.Kill();
        _dots = null;
        if (txtAdPoint != null) txtAdPoint.Content = "";
    }

    /// <summary>
    /// The tween loops without end, so it must be killed here or it would outlive the row's text.
    /// </summary>
    protected override void OnDestroy() => _dots?.Kill();

    private static void SetText(Text? text, string? content)
    {
        if (text != null && !string.IsNullOrEmpty(content)) text.Content = content;
    }
}
