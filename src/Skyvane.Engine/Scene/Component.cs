using System.Collections;
using Skyvane.Engine.Host;
using Skyvane.Engine.Physics2D;

namespace Skyvane.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Scene.GameObject"/>. Life cycle: Awake (once, when its object is first active),
/// OnEnable, Start (once, at the next update phase), Update / LateUpdate each frame while enabled and active,
/// OnDisable, OnDestroy. Only overridden callbacks are called, so an empty component costs nothing per frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool _awoken;
    internal bool _started;
    internal bool _live;
    internal bool _destroyed;
    internal int _updateSlot = -1;
    internal int _lateSlot = -1;
    internal bool _pendingStart;
    internal ComponentTraits _traits = null!;
    internal List<Coroutine>? _coroutines;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || _destroyed) return;
            _enabled = value;
            GameObject?.Graph?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, awake and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _live;

    public bool IsDestroyed => _destroyed;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool pause) { }

    protected virtual void OnApplicationFocus(bool focus) { }

    protected virtual void OnApplicationQuit() { }

    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    protected virtual void OnTriggerStay2D(Collider2D other) { }

    protected virtual void OnTriggerExit2D(Collider2D other) { }

    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    protected virtual void OnCollisionStay2D(Collision2D collision) { }

    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>Pointer pressed on this object's collider (world objects).</summary>
    protected virtual void OnMouseDown() { }

    /// <summary>Pointer moved while held after a press on this object's collider.</summary>
    protected virtual void OnMouseDrag() { }

    /// <summary>Pointer released after a press on this object's collider.</summary>
    protected virtual void OnMouseUp() { }


    // The engine calls the callbacks through these, so overrides stay protected.
    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnApplicationPause(bool pause) => OnApplicationPause(pause);

    internal void CallOnApplicationFocus(bool focus) => OnApplicationFocus(focus);

    internal void CallOnApplicationQuit() => OnApplicationQuit();

    internal void CallOnTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);

    internal void CallOnTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);

    internal void CallOnTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);

    internal void CallOnCollisionEnter2D(Collision2D collision) => OnCollisionEnter2D(collision);

    internal void CallOnCollisionStay2D(Collision2D collision) => OnCollisionStay2D(collision);

    internal void CallOnCollisionExit2D(Collision2D collision) => OnCollisionExit2D(collision);

    internal void CallOnMouseDown() => OnMouseDown();

    internal void CallOnMouseDrag() => OnMouseDrag();

    internal void CallOnMouseUp() => OnMouseUp();

    /// <summary>Engine-side registration (renderers, colliders); runs before OnEnable.</summary>
    internal virtual void EngineEnable() { }

    /// <summary>Engine-side unregistration; runs after OnDisable.</summary>
    internal virtual void EngineDisable() { }

    /// <summary>Engine-side clean-up when the component is destroyed; runs after OnDestroy.</summary>
    internal virtual void EngineDestroy() { }

    /// <summary>
    /// Copies engine-side state from the original when an object is copied (public fields are copied already);
    /// <paramref name="remap"/> points references into the copied tree at their copies.
    /// </summary>
    internal virtual void CopyStateFrom(Component source, Func<object?, object?> remap) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>
    /// Runs a routine once per frame after the updates, until it ends, is stopped, or the object is deactivated
    /// or destroyed. Yield null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
    /// <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/> or another routine to run it to its end first.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Run(new Coroutine(this, routine));
    }

    /// <summary>
    /// Starts a kept routine object again with a fresh <paramref name="routine"/>, as <see cref="StartCoroutine"/>
    /// would start a new one, without making one: a routine that restarts often keeps its object. A routine still
    /// running is stopped first. The kept object must be one this component started.
    /// </summary>
    public Coroutine RestartCoroutine(Coroutine kept, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(kept);
        ArgumentNullException.ThrowIfNull(routine);
        if (kept.Owner != this) throw new ArgumentException("The routine belongs to another component.", nameof(kept));
        StopCoroutine(kept);
        kept.Rewind(routine);
        return Run(kept);
    }

    // Hands a routine to the scene's runner, or marks it finished at once on an inactive or destroyed object.
    private Coroutine Run(Coroutine coroutine)
    {
        if (!GameObject.ActiveInHierarchy || _destroyed)
        {
            coroutine.Finished = true;
            return coroutine;
        }
        (_coroutines ??= new List<Coroutine>()).Add(coroutine);
        GameObject.Graph?.Coroutines.Start(coroutine);
        return coroutine;
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine == null || coroutine.Owner != this) return;
        coroutine.Finished = true;
        _coroutines?.Remove(coroutine);
    }

    public void StopAllCoroutines()
    {
        if (_coroutines == null) return;
        foreach (var c in _coroutines) c.Finished = true;
        _coroutines.Clear();
    }

    internal void ForgetCoroutine(Coroutine coroutine) => _coroutines?.Remove(coroutine);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
