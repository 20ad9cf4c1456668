using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Effects;

/// <summary>
/// Base of the effects pooled by <see cref="EffectHelper"/>: in use while <see cref="isDirty"/>, it runs for
/// <see cref="duration"/> seconds of real time (so it also runs out while the game is paused), then reports and
/// switches itself off for reuse. A negative duration never ends by itself.
/// </summary>
public class EffectComponent : Component
{
    public bool isDirty;

    /// <summary>Lifetime in seconds; negative: until cleared.</summary>
    public float duration = 1f;

    protected float _timer;

    protected Action<EffectComponent>? _onComplete;

    protected Transform? _tran;

    public Transform tran => _tran ??= Transform;

    /// <summary>Called once, with the effect, when its lifetime ends.</summary>
    public Action<EffectComponent>? onComplete
    {
        get => _onComplete;
        set => _onComplete = value;
    }

    public virtual void OnPlay()
    {
        isDirty = true;
    }

    public virtual void OnClear()
    {
        isDirty = false;
        _timer = 0f;
        GameObject.SetActive(false);
    }

    public virtual void OnAwake()
    {
        _tran = Transform;
    }

    public virtual void OnStart()
    {
    }

    protected override void Awake() => OnAwake();

    protected override void Start() => OnStart();

    protected override void Update()
    {
        if (duration < 0f) return;
        _timer += GameLoop.Current.Time.UnscaledDeltaTime;
        if (_timer < duration) return;
        var complete = _onComplete;
        complete?.Invoke(this);
        OnClear();
    }
}
