using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Data.Tables;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The base of the virus spawners: the level's records, and the pool of virus objects by template path (dead
/// viruses stay in it inactive and are handed out again). Every step but the pool's does nothing here.
/// </summary>
public abstract class LevelBase
{
    protected List<BallVO>? _dataList;

    protected readonly Dictionary<string, List<BarrierBase>> _objPool = new(StringComparer.Ordinal);

    /// <summary>No timer is ever put here; the timer steps only guard against one.</summary>
    protected Timer? _timer;

    protected int _levelProgress;

    // The pool lists in the order their templates were first used.
    private readonly List<List<BarrierBase>> _poolLists = new();
    private readonly List<BarrierBase> _walk = new();
    private Transform? _layer;

    /// <summary>Index of the next record to release.</summary>
    public int LevelProgress => _levelProgress;

    public IReadOnlyList<BallVO>? DataList => _dataList;

    /// <summary>Every pooled virus, template by template in the order they were first used.</summary>
    public IEnumerable<BarrierBase> PooledViruses
    {
        get
        {
            foreach (var list in _poolLists)
                foreach (var virus in list)
                    yield return virus;
        }
    }

    /// <summary>How many templates have pools; with <see cref="Pool"/> a walk over the viruses that allocates nothing.</summary>
    public int PoolCount => _poolLists.Count;

    /// <summary>How many viruses the pools hold, parked or in play.</summary>
    public int PooledCount
    {
        get
        {
            int count = 0;
            foreach (var list in _poolLists) count += list.Count;
            return count;
        }
    }

    /// <summary>The pooled viruses of one template, in the order of <see cref="PooledViruses"/>.</summary>
    public IReadOnlyList<BarrierBase> Pool(int index) => _poolLists[index];

    /// <summary>The virus layer (85), found on first use.</summary>
    protected Transform? VirusLayer
    {
        get
        {
            if (_layer == null || !GameObject.IsAlive(_layer.GameObject)) _layer = UIViewManager.Instance.GetLayerTran(GameGlobalData.LAYER_SPRITE_85);
            return _layer;
        }
    }

    public virtual void SetLevelData(int curLevel, VenomModuleLevelStruct level)
    {
        if (_dataList == null) _dataList = new List<BallVO>();
        else _dataList.Clear();
    }

    public virtual void SetTimer(float time)
    {
    }

    public virtual void StopTimer()
    {
        if (_timer != null && !_timer.IsDone) _timer.Cancel();
    }

    public virtual void PauseTimer() => _timer?.Pause();

    public virtual void ResumeTimer() => _timer?.Resume();

    public virtual float GetCurProgress() => 0f;

    public virtual void Divide(Vector3 pos, BallVO vo)
    {
    }

    public virtual BarrierBase? CreateOneBall(Vector3 pos, int venomID, float hitCount, int childFlag) => null;

    public virtual void Pause()
    {
        PauseTimer();
        foreach (var key in _objPool.Keys) Pause(key);
    }

    /// <summary>Pauses every virus of the template, active or not.</summary>
    public virtual void Pause(string key)
    {
        if (!_objPool.TryGetValue(key, out var list)) return;
        for (int i = 0; i < list.Count; i++)
            if (GameObject.IsAlive(list[i])) list[i].Pause();
    }

    /// <summary>Destroys every pooled virus object and empties the pool lists.</summary>
    public virtual void Destroy()
    {
        foreach (var list in _poolLists)
        {
            foreach (var virus in list)
                if (GameObject.IsAlive(virus)) GameObject.Destroy(virus.GameObject);
            list.Clear();
        }
    }

    /// <summary>Destroys every pooled virus whose template is not one of the given kinds.</summary>
    public virtual void DestroyWithOutType(IReadOnlyList<Venom> kinds)
    {
        foreach (var (path, list) in _objPool)
        {
            bool kept = false;
            for (int i = 0; i < kinds.Count && !kept; i++) kept = TemplateOf((int)kinds[i]) == path;
            if (kept) continue;
            foreach (var virus in list)
                if (GameObject.IsAlive(virus)) GameObject.Destroy(virus.GameObject);
            list.Clear();
        }
    }

    /// <summary>The result: the spawner stops and the viruses on screen drift on.</summary>
    public virtual void Stop()
    {
        StopTimer();
        ForActive(static v => v.Continue());
    }

    public virtual void Continue()
    {
        ResumeTimer();
        ForActive(static v => v.Continue());
    }

    public virtual void OnIce(bool isIce)
    {
    }

    public virtual void AllChangeColor(bool isSkill)
    {
    }

    /// <summary>The template path of a virus kind; any unknown kind is the ordinary virus.</summary>
    public static string TemplateOf(int type) => type switch
    {
        (int)Venom.Healer => ResourcePath.VENOM_HEALER,
        (int)Venom.Slower => ResourcePath.VENOM_SLOWER,
        (int)Venom.Spawner => ResourcePath.VENOM_SPAWNER,
        (int)Venom.Tracker => ResourcePath.VENOM_TRACKER,
        (int)Venom.Rengenerationer => ResourcePath.VENOM_REGENERATIONER,
        (int)Venom.Splasher => ResourcePath.VENOM_SPLASHER,
        (int)Venom.Sprinter => ResourcePath.VENOM_SPRINTER,
        (int)Venom.Blaster => ResourcePath.VENOM_BLASTER,
        (int)Venom.Obstacle => ResourcePath.VENOM_OBSTACLE,
        (int)Venom.Teamer => ResourcePath.VENOM_TEAMER,
        (int)Venom.Copy => ResourcePath.VENOM_COPY,
        _ => ResourcePath.VENOM_0,
    };

    /// <summary>
    /// The first inactive virus of the template, activated; else a new one made from the template. None (logged)
    /// when the template is missing or carries no <typeparamref name="T"/>.
    /// </summary>
    public T? GetBall<T>(string path) where T : BarrierBase
    {
        if (!_objPool.TryGetValue(path, out var list))
        {
            list = new List<BarrierBase>();
            _objPool.Add(path, list);
            _poolLists.Add(list);
        }
        for (int i = 0; i < list.Count; i++)
        {
            var pooled = list[i];
            if (!GameObject.IsAlive(pooled) || pooled.GameObject.ActiveSelf) continue;
            if (pooled is not T typed) return null;
            pooled.GameObject.SetActive(true);
            return typed;
        }
        var template = ResourceLoader.Load<Template>(path);
        if (template == null) return null;
        var go = GameObject.Instantiate(template);
        var virus = go.GetComponent<T>();
        if (virus == null)
        {
            Log.Error($"Virus template {path} has no {typeof(T).Name}");
            GameObject.Destroy(go);
            return null;
        }
        list.Add(virus);
        return virus;
    }

    /// <summary>
    /// Fills the pools before the battle's first frame: for each kind the level releases, as many viruses as its
    /// records can have alive at once (see <see cref="VirusReserve"/>), each built, put into the virus layer, warmed
    /// (<see cref="BarrierBase.WarmUp"/>) and parked inactive. A pool already that large is left as it is.
    /// </summary>
    public virtual void Reserve()
    {
        if (_dataList == null) return;
        var plan = VirusReserve.Plan(_dataList);
        for (int i = 0; i < plan.Count; i++) Reserve(plan[i].Type, plan[i].Count, plan[i].Digits);
    }

    private readonly List<BarrierBase> _reserving = new();

    /// <summary>Parked viruses of the kind until its pool holds <paramref name="count"/>, their numbers ready for <paramref name="digits"/> characters.</summary>
    protected void Reserve(int type, int count, int digits)
    {
        _reserving.Clear();
        // Every pooled one is handed out (and a new one made) until the pool is large enough; then all go back.
        while (_reserving.Count < count)
        {
            var virus = GetVenomState(type);
            if (virus == null) break;
            _reserving.Add(virus);
        }
        for (int i = 0; i < _reserving.Count; i++)
        {
            var virus = _reserving[i];
            PutIntoLayer(virus);
            virus.WarmUp(digits);
            virus.GameObject.SetActive(false);
        }
        _reserving.Clear();
    }

    /// <summary>A pooled virus of the kind, as the level hands it out; none in the base.</summary>
    public virtual BarrierBase? GetVenomState(int type) => null;

    /// <summary>The spawner stops and every active virus is cleaned up, from a copy of the pool so dying viruses may make others.</summary>
    public void CleanAllBallList()
    {
        StopTimer();
        _walk.Clear();
        foreach (var list in _poolLists)
            foreach (var virus in list)
                if (GameObject.IsAlive(virus) && virus.GameObject.ActiveSelf) _walk.Add(virus);
        for (int i = 0; i < _walk.Count; i++) _walk[i].Clean();
        _walk.Clear();
    }

    /// <summary>The transform of the first active virus, or none.</summary>
    public Transform? GetBarrierTran()
    {
        foreach (var list in _poolLists)
            foreach (var virus in list)
                if (GameObject.IsAlive(virus) && virus.GameObject.ActiveSelf) return virus.Transform;
        return null;
    }

    /// <summary>Active viruses in the pool.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var list in _poolLists)
                foreach (var virus in list)
                    if (GameObject.IsAlive(virus) && virus.GameObject.ActiveSelf) n++;
            return n;
        }
    }

    // A step over the active viruses, walked from a copy: a step may make or free viruses.
    protected void ForActive(Action<BarrierBase> step)
    {
        _walk.Clear();
        foreach (var list in _poolLists)
            foreach (var virus in list)
                if (GameObject.IsAlive(virus) && virus.GameObject.ActiveSelf) _walk.Add(virus);
        for (int i = 0; i < _walk.Count; i++) step(_walk[i]);
        _walk.Clear();
    }

    /// <summary>Puts the virus into the virus layer.</summary>
    protected void PutIntoLayer(BarrierBase virus) => virus.SetParent(VirusLayer);
}
