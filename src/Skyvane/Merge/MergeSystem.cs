using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Maths;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;

namespace Skyvane.Merge;

/// <summary>The merge board: its rules, places, planes, gift boxes, earning labels and offline income.</summary>
public sealed class MergeSystem : Singleton<MergeSystem>
{
    public const int MAX_PLACE_COUNT = 12;

    /// <summary>The board ticks at this period, in seconds of scaled time.</summary>
    public const float UpdatePeriod = 0.016f;

    public const string PlaceTemplate = "default_place";
    public const string PlaceUnlockEffect = "Effect/eff_place_unlock";
    public const string BackdropPath = "Merge/board_backdrop";

    /// <summary>Where a plane is sold until the main screen sets its own area: over its bottom-right corner.</summary>
    public static readonly RectF DefaultSaleBounds = new(2.7f, -9.4f, 2.5f, 2.2f);

    /// <summary>Where a plane becomes the battle plane until the main screen sets its own area: its plane display.</summary>
    public static readonly RectF DefaultShowModel = new(-2.2f, 0.4f, 4.4f, 4.2f);

    private Timer? _timer;

    // Board time since the last tick: a looped timer fires at most once a frame, so on a fast host a tick may
    // cover more than one frame.
    private float _sinceTick;

    // Set once the saved places, planes and boxes are on the board: a board never laid out must not overwrite them.
    private bool _placesLoaded, _giftsLoaded;

    private MergeSystem()
    {
    }

    public IMergeRule? mergeRule { get; private set; }

    public IMergeEvent? mergeEvent { get; private set; }

    public MergePrefs mergePrefs { get; private set; } = new();

    public MergePlaceMgr placeMgr { get; private set; } = new(new MergePlaceSetting { maxCount = MAX_PLACE_COUNT });

    public MergeTargetMgr targetMgr { get; private set; } = new();

    public EarningTipMgr earingTipMgr { get; private set; } = new(null);

    public MergeGiftMgr giftMgr { get; private set; } = new(Array.Empty<MergeGiftData>(), null);

    public OfflineMgr offlineMgr { get; set; } = new(new OfflineSetting());

    /// <summary>The layer the board stands on.</summary>
    public Transform? parent { get; private set; }

    /// <summary>Plane rows: plane id k at index k − 1.</summary>
    public MergeTargetData[] datas { get; private set; } = Array.Empty<MergeTargetData>();

    /// <summary>Gift rows: gift id k at index k.</summary>
    public MergeGiftData[] giftData { get; private set; } = Array.Empty<MergeGiftData>();

    /// <summary>The multiplier of plane time while a speed-up runs (1 when none).</summary>
    public float earningSpeedRate { get; private set; } = 1f;

    public bool IsStarted => _timer != null && !_timer.IsCancelled;

    public bool IsPaused => _timer?.IsPaused ?? false;

    public void SetMergeRule(IMergeRule rule) => mergeRule = rule;

    public void SetMergeEvent(IMergeEvent mergeEvent) => this.mergeEvent = mergeEvent;

    public void InitEarningTip(Transform? layer) => earingTipMgr = new EarningTipMgr(layer);

    public void Init(Transform? layer, IEnumerable<MergeTargetData> targets)
    {
        parent = layer;
        datas = targets.ToArray();
        SpawnBackdrop();
        mergePrefs = new MergePrefs();
        mergePrefs.LoadMergePrefs();
    }

    public void InitPlaceAndTarget(MergePlaceSetting setting)
    {
        placeMgr = new MergePlaceMgr(setting) { saleBounds = DefaultSaleBounds, showModel = DefaultShowModel };
        int count = Math.Clamp(mergePrefs.placeCount, 0, MAX_PLACE_COUNT);
        if (count != mergePrefs.placeCount) Log.Warning($"Saved place count {mergePrefs.placeCount} is off the board; {count} places");
        placeMgr.SpawnPlaces(count, PlaceTemplate, parent);
        CheckLockPlack();
        targetMgr = new MergeTargetMgr();
        targetMgr.SpawnTargets(placeMgr.GetPlaces(), mergePrefs.GetMergeTarget(), datas);
        _placesLoaded = true;
    }

    public void InitGift(IReadOnlyList<MergeGiftData> gifts, IMergeGiftHelper helper)
    {
        giftData = gifts.ToArray();
        giftMgr = new MergeGiftMgr(giftData, helper);
        giftMgr.SpawnGifts(placeMgr.GetPlaces(), mergePrefs.GetMergeGifts());
        if (helper is PlaneMGiftHelper drops) drops.Restore(mergePrefs.GetGiftCache());
        _giftsLoaded = true;
    }

    public void InitOffline(OfflineSetting setting) => offlineMgr = new OfflineMgr(setting);

    /// <summary>Starts the board's tick on a looped timer.</summary>
    public void Start()
    {
        _timer.CancelGracefully();
        _sinceTick = 0f;
        _timer = Timer.Register(UpdatePeriod, OnTick, CountFrame, isLooped: true);
    }

    public void SetEarningTime(float rate) => earningSpeedRate = rate;

    public void SpawnSalePlace(RectF rect) => placeMgr.saleBounds = rect;

    public void SetShowRegion(RectF rect) => placeMgr.showModel = rect;

    public void SetDragUpAction(Action<int>? action) => placeMgr.dragUpAction = action;

    /// <summary>Plane id on the first empty and free place; none when the board is full.</summary>
    public MergeTarget? SpawnNewTarget(int id)
    {
        var place = placeMgr.GetEmptyPlace();
        if (place == null)
        {
            Log.Warning($"SpawnNewTarget: the board is full; plane {id} not placed");
            return null;
        }
        return SpawnNewTarget(id, place);
    }

    public MergeTarget? SpawnNewTarget(int id, MergePlace place)
    {
        var data = DataOf(id);
        if (data == null) return null;
        var target = targetMgr.SpawnNewTarget(data, place);
        if (target != null) RaiseTargetChange();
        return target;
    }

    public MergeTarget? SpawnNewTargetByMerge(int id, MergePlace place)
    {
        var target = SpawnNewTarget(id, place);
        if (target == null) return null;
        target.OnShow();
        mergeEvent?.onMergeComplete?.Invoke(target);
        return target;
    }

    public MergeGift? SpawnNewGift(int giftID, int targetID)
    {
        var place = placeMgr.GetEmptyPlace();
        return place == null ? null : SpawnNewGift(place, giftID, targetID);
    }

    public MergeGift? SpawnNewGift(MergePlace place, int giftID, int targetID) => giftMgr.SpawnGift(place, giftID, targetID);

    /// <summary>Gold per second of the board: the earning of every plane on it.</summary>
    public double GetEarningDuration() => targetMgr.GetAllEarning();

    /// <summary>The next gold price of the plane: the saved one, else the table's.</summary>
    public double GetTargetCost(int id)
    {
        double saved = mergePrefs.GetBuyCost(id);
        if (saved != 0) return saved;
        var data = DataOf(id);
        return data == null ? 0 : MergeUtils.UnitToFloat(data.goldCost);
    }

    public void SetTargetCost(int id, double cost) => mergePrefs.SetBuyCost(id, (float)Rule.GetBuyCost(id, cost));

    public void SetTargetCostNoRule(int id, double cost) => mergePrefs.SetBuyCost(id, (float)cost);

    public float GetTargetDiamondCost(int id)
    {
        float saved = MathF.Ceiling(mergePrefs.GetBuyDiamondCost(id));
        if (saved != 0) return saved;
        return DataOf(id)?.diamondCost ?? 0f;
    }

    public void SetTargetDiamondCost(int id, double cost) => mergePrefs.SetBuyDiamondCost(id, (float)Rule.GetBuyCostByDiamond(id, cost));

    public int GetMaxBuyId(List<int>? ids)
    {
        if (ids == null || ids.Count == 0)
        {
            Log.Error("error datas length!");
            return 0;
        }
        int max = ids[0];
        for (int i = 1; i < ids.Count; i++) max = Math.Max(max, ids[i]);
        return max;
    }

    /// <summary>The plane the buy button offers: the cheapest way to the best plane gold can buy.</summary>
    public int GetMostFavorableCostId()
    {
        var rule = Rule;
        var ids = rule.GetBuyIdByGold();
        if (ids.Count == 0) return 1;
        int maxId = GetMaxBuyId(ids);
        if (maxId == 1) return 1;
        int best = 0;
        double bestTotal = 0;
        bool found = false;
        for (int startId = rule.GetMinBuyID(); startId <= maxId; startId++)
        {
            double total = startId == maxId ? GetTargetCost(maxId) : rule.GetMostFavorableCostRatio(startId, maxId) * GetTargetCost(startId);
            if (!found || total < bestTotal)
            {
                best = startId;
                bestTotal = total;
                found = true;
            }
        }
        return best;
    }

    public void CheckOfflineEarning(Action<int> onComplete) => offlineMgr.CheckOfflineEarning(onComplete);

    public void Remove(MergeTarget target)
    {
        target.OnClear();
        targetMgr.isDirty = true;
        RaiseTargetChange();
    }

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

    public void OnStop()
    {
        if (_timer == null) return;
        _timer.CancelGracefully();
        _timer = null;
    }

    public void OnMerge(MergeTarget target, MergeTarget drag) => targetMgr.OnMerge(target, drag, false);

    public bool IsFull() => placeMgr.GetEmptyPlace() == null;

    public IReadOnlyList<MergePlace> GetAllPlaces() => placeMgr.GetPlaces();

    /// <summary>Places whose piece of type T has the piece's id; with isSelf false its own place is left out.</summary>
    public List<MergePlace> GetPlaces<T>(MergeObject piece, bool isSelf) where T : MergeObject
    {
        var found = new List<MergePlace>();
        var places = placeMgr.GetPlaces();
        for (int i = 0; i < places.Count; i++)
        {
            var place = places[i];
            if (!isSelf && place == piece.place) continue;
            if (place.GetPiece() is T other && other.id == piece.id) found.Add(place);
        }
        return found;
    }

    public void ResetAllPlace()
    {
        var places = placeMgr.GetPlaces();
        for (int i = 0; i < places.Count; i++) places[i].OnSelected(BoxedFalse);
    }

    public bool IsCurMaxLevelPlane(int id) => id == GameGlobalData.unlockID;

    public void UnlockPlaceByPlaceId(int planeId)
    {
        if (planeId < 1 || GameGlobalData.mergeTargetJson.Length == 0) return;
        UnlockPlace(GameDataHelper.Instance.GetPlaneStruct(planeId).UnLockPlace);
    }

    public void UnlockPlace(int count)
    {
        for (int i = 0; i < count && placeMgr.places.Count < MAX_PLACE_COUNT; i++) placeMgr.SpawnNewPlace(PlaceTemplate, parent);
        CheckLockPlack();
    }

    public void UnlockPlaceByAD()
    {
        if (mergePrefs.LockPlaceCount <= 0) return;
        mergePrefs.LockPlaceCount--;
        CheckLockPlack();
        PlayPlacePar();
    }

    public void CheckLockPlack()
    {
        if (mergePrefs.LockPlaceCount >= 0) placeMgr.SetLockPlace(mergePrefs.LockPlaceCount);
    }

    /// <summary>The unlock effect on the newest free place.</summary>
    public void PlayPlacePar()
    {
        int index = placeMgr.places.Count - 1 - mergePrefs.LockPlaceCount;
        if (index < 0 || index >= placeMgr.places.Count) return;
        var effect = EffectHelper.Instance.SpawnEffect<EffectComponent>(ResourceLoader.Load<Template>(PlaceUnlockEffect));
        if (effect == null) return;
        effect.tran.SetParent(placeMgr.places[index].Transform, worldPositionStays: false);
        effect.tran.LocalPosition = Vector3.Zero;
        effect.tran.LocalScale = Vector3.One;
        effect.OnPlay();
    }

    /// <summary>The planes to save: those on the board and a merged plane still waiting for the level-up offer.</summary>
    public List<MergeTargetVO> GetSavedTargets()
    {
        var saved = new List<MergeTargetVO>();
        var list = targetMgr.GetList();
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.isDirty || t.place == null) continue;
            saved.Add(new MergeTargetVO { id = t.id, placeIndex = t.place.index });
        }
        var pending = targetMgr.PendingPlane;
        if (pending != null)
        {
            var places = placeMgr.GetPlaces();
            MergePlace? place = pending.placeIndex < places.Count && places[pending.placeIndex].IsEmptyAndFree
                ? places[pending.placeIndex]
                : placeMgr.GetEmptyPlace();
            if (place != null) saved.Add(new MergeTargetVO { id = pending.id, placeIndex = place.index });
            else Log.Warning($"The plane {pending.id} of the open level-up offer has no free place to be saved on");
        }
        return saved;
    }

    /// <summary>The board's part of the game's save: places, locks, planes, boxes and the offline start time.</summary>
    public void SaveBoard()
    {
        if (!_placesLoaded)
        {
            Log.Warning("The board was not laid out; its saved places and planes are kept as they are");
            return;
        }
        mergePrefs.SetPlaceCount(placeMgr.places.Count);
        mergePrefs.SetLockPlaceCount();
        mergePrefs.SetMergeTarget(GetSavedTargets());
        if (_giftsLoaded)
        {
            mergePrefs.SetMergeGift(giftMgr.GetData());
            if (giftMgr.Helper is PlaneMGiftHelper drops) mergePrefs.SetGiftCache(drops.SaveText());
        }
        MarkOfflinePaid();
    }

    /// <summary>Marks the time up to now as paid for; the mark never moves back, so a clock set back pays nothing twice.</summary>
    public void MarkOfflinePaid() => mergePrefs.SetOffline(Math.Max(MergeUtils.GetCurrentTimeStamp(), mergePrefs.GetOfflineTime()));

    // The hangar behind the pads; it goes with the board's layer when a battle hides it.
    private void SpawnBackdrop()
    {
        if (parent == null) return;
        var template = ResourceLoader.Load<Template>(BackdropPath);
        if (template != null) GameObject.Instantiate(template, parent);
    }

    internal void RaiseTargetChange() => mergeEvent?.onTargetChangeComplete?.Invoke();

    private static readonly object BoxedFalse = false;

    private IMergeRule Rule => mergeRule ??= new GameMergeRule();

    private MergeTargetData? DataOf(int id)
    {
        if (id >= 1 && id <= datas.Length) return datas[id - 1];
        Log.Warning($"Plane id {id} is not in the plane table");
        return null;
    }

    private void CountFrame(float _) => _sinceTick += Skyvane.Engine.Host.GameLoop.Current.Time.DeltaTime;

    // The board's tick: planes by board time at the speed-up rate, gift timers by plain board time, then the labels.
    private void OnTick()
    {
        float delta = _sinceTick;
        _sinceTick = 0f;
        targetMgr.OnUpdate(delta * earningSpeedRate);
        giftMgr.OnUpdate(delta);
        earingTipMgr.OnUpdate();
    }

    /// <summary>One tick by hand (tests and benchmarks step the board without its timer).</summary>
    internal void Tick(float delta)
    {
        _sinceTick += delta;
        OnTick();
    }
}
