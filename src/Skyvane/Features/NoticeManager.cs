using Skyvane.Data;
using Skyvane.Engine.Mvc;
using Skyvane.Engine.Timers;

namespace Mossgrove;

/// <summary>The red-dot notices: which are on, broadcast every second.</summary>
public sealed class NoticeManager : Singleton<NoticeManager>
{
    public enum NoticeType
    {
        SignIn = 0,
        LuckDraw = 1,
        NewWeapon = 2,
        DailyTask = 3,
        Map = 4,
    }

    /// <summary>Check intervals in seconds; the first is the period of the broadcast.</summary>
    public static readonly float[] Intervals = { 1f, 3f };

    private static readonly NoticeType[] AllTypes = Enum.GetValues<NoticeType>();

    // Made once, each notice's "NOTICE_SHOW" and "NOTICE_SHOW_CLOSE" with the notice as its body, so that the
    // broadcast allocates nothing.
    private static readonly Notification[] ShowNotices = Array.ConvertAll(AllTypes, t => new Notification("NOTICE_SHOW", t));
    private static readonly Notification[] CloseNotices = Array.ConvertAll(AllTypes, t => new Notification("NOTICE_SHOW_CLOSE", t));

    private readonly Dictionary<NoticeType, bool> _shows = new();
    private Timer? _timer;

    private NoticeManager()
    {
    }

    /// <summary>Broadcasts made so far.</summary>
    public int times;

    public bool IsShow(NoticeType type) => _shows.TryGetValue(type, out bool show) && show;

    public void ResetShow(NoticeType type) => _shows[type] = false;

    public void Init()
    {
        if (_shows.Count == 0)
            foreach (var type in AllTypes) _shows[type] = false;
        _timer ??= Timer.Register(Intervals[0], OnTick, isLooped: true);
    }

    /// <summary>Sends "NOTICE_SHOW" or "NOTICE_SHOW_CLOSE" for every notice, in type order.</summary>
    public void CheckAndShow()
    {
        Recompute();
        var hub = ApplicationFacade.Instance;
        for (int i = 0; i < AllTypes.Length; i++)
            hub.NotifyObservers(IsShow(AllTypes[i]) ? ShowNotices[i] : CloseNotices[i]);
    }

    /// <summary>Works out every notice from the game's state.</summary>
    public void Recompute()
    {
        _shows[NoticeType.SignIn] = !SignInManager.Instance.IsSignIn();
        _shows[NoticeType.LuckDraw] = GameGlobalData.luckDrawFreeCount > 0;
        _shows[NoticeType.NewWeapon] = GameGlobalData.IsDiamondLvUp() || GameGlobalData.IsGoldLvUp();
        _shows[NoticeType.DailyTask] = GameGlobalData.FinishTaskTips;
        _shows[NoticeType.Map] = GameGlobalData.HasReward();
    }

    private void OnTick()
    {
        CheckAndShow();
        times++;
    }
}
