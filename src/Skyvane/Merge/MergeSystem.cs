using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;

namespace Skyvane.Merge;

/// <summary>The merge board: its rules, planes, places, gift boxes, earning labels and offline income.</summary>
public sealed class MergeSystem : Singleton<MergeSystem>
{
    /// <summary>The board ticks at this period, in seconds of scaled time.</summary>
    public const float UpdatePeriod = 0.016f;

    private readonly List<MergeTargetData> _targets = new();
    private Timer? _timer;

    private MergeSystem()
    {
    }

    public GameMergeRule? mergeRule { get; private set; }

    public MergeEvent? mergeEvent { get; private set; }

    public EarningTipMgr earingTipMgr { get; private set; } = new(null);

    public MergeGiftMgr giftMgr { get; private set; } = new(Array.Empty<MergeGiftData>(), null);

    public OfflineMgr offlineMgr { get; set; } = new(new OfflineSetting());

    public MergePlaceSetting? placeSetting { get; private set; }

    /// <summary>The layer the board stands on.</summary>
    public Transform? parent { get; private set; }

    /// <summary>The planes of the board's plane table.</summary>
    public IReadOnlyList<MergeTargetData> targetDatas => _targets;

    /// <summary>The multiplier of board time while a speed-up runs (1 when none).</summary>
    public float earningTimeRate { get; private set; } = 1f;

    public bool IsStarted => _timer != null;

    public bool IsPaused => _timer?.IsPaused ?? false;

    public void SetMergeRule(GameMergeRule rule) => mergeRule = rule;

    public void SetMergeEvent(MergeEvent mergeEvent) => this.mergeEvent = mergeEvent;

    public void InitEarningTip(Transform? layer) => earingTipMgr = new EarningTipMgr(layer);

    public void Init(Transform? layer, IEnumerable<MergeTargetData> targets)
    {
        parent = layer;
        _targets.Clear();
        _targets.AddRange(targets);
    }

    public void InitPlaceAndTarget(MergePlaceSetting setting) => placeSetting = setting;

    public void InitGift(IReadOnlyList<MergeGiftData> gifts, PlaneMGiftHelper helper) => giftMgr = new MergeGiftMgr(gifts, helper);

    public void InitOffline(OfflineSetting setting) => offlineMgr = new OfflineMgr(setting);

    /// <summary>Starts the board's tick on a looped timer.</summary>
    public void Start()
    {
        _timer.CancelGracefully();
        _timer = Timer.Register(UpdatePeriod, OnUpdate, isLooped: true);
    }

    public void SetEarningTime(float rate) => earningTimeRate = rate;

    public void OnPause()
    {
        _timer.PauseGracefully();
        giftMgr.OnPause();
    }

    public void OnResume()
    {
        _timer.ResumeGracefully();
        giftMgr.OnResume();
    }

    public void CheckOfflineEarning(Action<int> onComplete) => offlineMgr.CheckOfflineEarning(onComplete);

    /// <summary>Gold per second of the planes on the board; none stands on it until the board is laid out.</summary>
    public double GetEarningDuration() => 0;

    // The board's tick: planes, gifts and earnings move here.
    private void OnUpdate()
    {
    }
}
