using Skyvane.Data;

namespace Skyvane.Features;

/// <summary>
/// Reward tips waiting their turn. One tip shows at a time; tips that arrive while one is open, or during a battle
/// beyond the one the main screen shows on return, wait here in order and follow when the open one closes.
/// </summary>
public static class RewardTipQueue
{
    public const string INIT = "REWARD_TIP_VIEW_INIT";

    private static readonly Queue<object[]> Waiting = new();

    public static int Count => Waiting.Count;

    /// <summary>
    /// A new tip {kind, amount text, title}: at once, or during a battle kept for the main screen's return (the
    /// main screen's slot first, then the queue).
    /// </summary>
    public static void Show(object[] tip)
    {
        if (GameGlobalData.inGame)
        {
            if (GameGlobalData.rewardTips == null) GameGlobalData.rewardTips = tip;
            else Waiting.Enqueue(tip);
            return;
        }
        UIViewManager.Instance.ShowView<RewardTipView>(INIT, tip);
    }

    public static void Enqueue(object[] tip) => Waiting.Enqueue(tip);

    public static bool TryDequeue(out object[] tip) => Waiting.TryDequeue(out tip!);

    /// <summary>Empties the queue (tests and a new session).</summary>
    public static void Clear() => Waiting.Clear();
}
