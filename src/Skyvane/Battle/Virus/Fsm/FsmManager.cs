namespace VodozOzuv.Framework.Fsm;

/// <summary>The registry of the bosses' state machines, keyed by the full class name of their owner; ticked each frame.</summary>
public sealed class FsmManager
{
    private readonly Dictionary<string, FsmBase> _fsms = new(StringComparer.Ordinal);
    private readonly List<FsmBase> _tempFsms = new();
    private bool _isPause;

    public int count => _fsms.Count;

    public bool IsPaused => _isPause;

    public bool HasFsm<T>() where T : class => _fsms.ContainsKey(GetFullName<T>(string.Empty));

    public IFsm<T>? GetFsm<T>() where T : class =>
        _fsms.TryGetValue(GetFullName<T>(string.Empty), out var fsm) ? fsm as IFsm<T> : null;

    public FsmBase? GetFsm(Type ownerType) =>
        ownerType != null && _fsms.TryGetValue(GetFullName(ownerType, string.Empty), out var fsm) ? fsm : null;

    public FsmBase[] GetAllFsms()
    {
        var all = new FsmBase[_fsms.Count];
        _fsms.Values.CopyTo(all, 0);
        return all;
    }

    public void GetAllFsms(List<FsmBase> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(_fsms.Values);
    }

    /// <summary>
    /// A new machine of the owner's states, registered under the full name of the owner's own class; a second one
    /// for an owner of the same class fails while the first is registered.
    /// </summary>
    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class
    {
        ArgumentNullException.ThrowIfNull(owner);
        string key = GetFullName(owner.GetType(), string.Empty);
        if (_fsms.ContainsKey(key)) throw new ArgumentException("Already exist FSM: " + key);
        var fsm = new Fsm<T>(owner, states);
        _fsms.Add(key, fsm);
        return fsm;
    }

    /// <summary>Shuts the machine of <typeparamref name="T"/> down and forgets it; false when there is none.</summary>
    public bool DestroyFsm<T>() where T : class => DestroyByKey(GetFullName<T>(string.Empty));

    /// <summary>The same for the machine registered under <typeparamref name="T"/>, whichever instance is passed.</summary>
    public bool DestroyFsm<T>(IFsm<T>? fsm) where T : class => DestroyByKey(GetFullName<T>(string.Empty));

    private bool DestroyByKey(string key)
    {
        if (!_fsms.Remove(key, out var fsm)) return false;
        fsm.Shutdown();
        return true;
    }

    /// <summary>Ticks every machine registered when the pass began; one destroyed during the pass is skipped.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_isPause) return;
        _tempFsms.Clear();
        foreach (var fsm in _fsms.Values) _tempFsms.Add(fsm);
        for (int i = 0; i < _tempFsms.Count; i++)
        {
            var fsm = _tempFsms[i];
            if (!fsm.isDestroyed) fsm.Update(elapseSeconds, realElapseSeconds);
        }
    }

    public void Pause() => _isPause = true;

    public void OnResume() => _isPause = false;

    /// <summary>Shuts every machine down and forgets them all.</summary>
    public void Shutdown()
    {
        _tempFsms.Clear();
        foreach (var fsm in _fsms.Values) _tempFsms.Add(fsm);
        _fsms.Clear();
        for (int i = 0; i < _tempFsms.Count; i++) _tempFsms[i].Shutdown();
        _tempFsms.Clear();
    }

    /// <summary>The full class name of the type, or "{type}.{name}" when a name is given.</summary>
    public static string GetFullName(Type type, string? name)
    {
        ArgumentNullException.ThrowIfNull(type);
        string full = type.FullName ?? type.Name;
        return string.IsNullOrEmpty(name) ? full : string.Format("{0}.{1}", full, name);
    }

    public static string GetFullName<T>(string? name) => GetFullName(typeof(T), name);
}
