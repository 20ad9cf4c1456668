namespace Mossgrove;

/// <summary>The listener of one ad kind: its callbacks, the reload delay and the completion callback waiting for a close.</summary>
public class AdAction
{
    /// <summary>Seconds (scaled game time) before a unit is asked again after an error.</summary>
    protected float _reloadTime;

    protected AdEventListen _event = new();

    private Action<bool>? _onComplete;

    public AdAction()
    {
        _reloadTime = 15f;
    }

    public AdEventListen Adevent => _event;

    public float ReloadTime => _reloadTime;

    /// <summary>The callback of the video being shown; the close takes it (see <see cref="TakeOnComplete"/>).</summary>
    public Action<bool>? onComplete
    {
        get => Volatile.Read(ref _onComplete);
        set => Volatile.Write(ref _onComplete, value);
    }

    public virtual void OnLoad(string id)
    {
    }

    public virtual void OnClick(string id)
    {
    }

    public virtual void OnClose(string id)
    {
    }

    public virtual void OnCloseVideo(string id, bool isReward)
    {
    }

    public virtual void OnShow(string id)
    {
    }

    public virtual void OnReward(string id, string type, float amount)
    {
    }

    public virtual void OnError(string id, string message)
    {
    }

    /// <summary>Takes the waiting callback and clears it, so one video pays once; safe from any thread.</summary>
    public Action<bool>? TakeOnComplete() => Interlocked.Exchange(ref _onComplete, null);
}
