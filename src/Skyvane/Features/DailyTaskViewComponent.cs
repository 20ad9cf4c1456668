using Skyvane.Art.Layouts;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Features;

/// <summary>The daily tasks popup's parts, set by its layout.</summary>
public sealed class DailyTaskViewComponent : Component
{
    public Button? btn_close;
    public KitButton? btnClose;
    public Transform? tranTask;
    public Text? txtTime;
    public Text? txtTitle;
    public Text? txtTimeTitle;
    public Text? txt_tips;
    /// <summary>The six rows; the last is the "finish five" task, claimed by video.</summary>
    public readonly List<UITaskItem> taskList = new();
    public GameObject? objAdGetRewardPanel;
    public KitButton? btn_closeAdPanel;
    public VideoButton? btn_adGetReward;
    public Text? txtRewardTitle;
    public Text? txtRewardCount;
    public Text? txtAdGetReward;
    public GameObject? objGoldIcon;
    public GameObject? objDiamonIcon;
}
