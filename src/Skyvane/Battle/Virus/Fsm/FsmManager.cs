namespace VodozOzuv.Framework.Fsm;

/// <summary>The registry of the bosses' state machines, keyed by the full class name of their owner; ticked each frame.</summary>
public sealed class FsmManager
{
    private readonly Dictionary<string, FsmBase> _fsms = new(StringComparer.Ordinal);
    private readonly List<FsmBase> _tempFsms = new();
    private bool _isPause;

    public int count => _fsms.Count;

    public bool IsPaused => _isPause;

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
}
