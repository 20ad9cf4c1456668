using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Render;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Effects;

/// <summary>
/// An effect of <see cref="EffectManager"/> and the numbered effect actions: idle while its object is inactive,
/// busy while active, back to idle by itself after <see cref="deathtimer"/> seconds of scaled time (so it stops with
/// the game), or at once through <see cref="Clean"/>.
/// </summary>
public sealed class EffectBehaviour : Component
{
    private float _timer;
    private ParticleEmitter? _particleSystem;
    private readonly List<ParticleEmitter> _renderers = new();
    private readonly List<SpriteRenderer> _sprRenderers = new();

    /// <summary>Lifetime in seconds of scaled time.</summary>
    public float deathtimer = 10f;

    /// <summary>Destroyed at the end of its lifetime instead of pooled.</summary>
    public bool isDestroy;

    /// <summary>Its pool key: the template's name.</summary>
    public string effectOrder = string.Empty;

    public Transform tran = null!;

    public ParticleSystemWidget? particleWidget;

    public FrameAnimator? animCtrl;

    protected override void Awake()
    {
        tran = Transform;
        _particleSystem = GetComponent<ParticleEmitter>();
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        GameObject.GetComponentsInChildren(_sprRenderers, includeInactive: true);
        if (!isDestroy) EffectManager.Instance.Add(effectOrder, this);
    }

    protected override void Update()
    {
        _timer += GameLoop.Current.Time.DeltaTime;
        if (_timer < deathtimer) return;
        if (isDestroy)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Stop();
        _timer = 0f;
        GameObject.SetActive(false);
    }

    public void Clean()
    {
        Stop();
        _timer = 0f;
        GameObject.SetActive(false);
    }

    /// <summary>Stops its particles and those of its children, clearing them.</summary>
    public void Stop()
    {
        if (_particleSystem != null) _particleSystem.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        else foreach (var emitter in _renderers) emitter.Stop(false, ParticleStopBehavior.StopEmittingAndClear);
    }

    public void Pause()
    {
        if (_particleSystem != null) _particleSystem.Pause();
        else foreach (var emitter in _renderers) emitter.Pause(false);
    }

    /// <summary>Plays its particles from their start.</summary>
    public void Play()
    {
        if (_particleSystem != null)
        {
            _particleSystem.Time = 0f;
            _particleSystem.Play();
            return;
        }
        foreach (var emitter in _renderers)
        {
            emitter.Time = 0f;
            emitter.Play(false);
        }
    }

    /// <summary>Plays an animator state of the effect.</summary>
    public void Play(string stateName) => animCtrl?.Play(stateName);

    /// <summary>
    /// Moves the effect under <paramref name="parent"/> and raises every renderer under it by the parent's local
    /// depth: the battle layers sit at a depth equal to their number, so an effect on layer 75 draws 75 higher.
    /// </summary>
    public void SetParent(Transform? parent)
    {
        Transform.SetParent(parent, false);
        if (parent == null) return;
        int raise = (int)parent.LocalPosition.Z;
        foreach (var emitter in _renderers) emitter.SortingOrder += raise;
        foreach (var sprite in _sprRenderers) sprite.SortingOrder += raise;
    }

    /// <summary>The transform of its index-th sprite renderer.</summary>
    public Transform? GetSpriteRenderer(int index) =>
        index >= 0 && index < _sprRenderers.Count ? _sprRenderers[index].Transform : null;

    /// <summary>Seconds since it was last started.</summary>
    public float Elapsed => _timer;
}
