/*
 * Drives components through awake, enable, start, update, disable and destroy, and keeps the lists
 * that each stage walks. Activate and RefreshComponent bring a component in through Live, which
 * registers it; Unlive takes it out again. RunStarts has to run before RunUpdates and
 * RunLateUpdates for a new component to take part in the same frame, since both skip components
 * that have not started. Requested destroys wait in a queue until ProcessDestroys, whereas
 * DestroyAllRoots acts at once. Exceptions from component callbacks are logged here, so one
 * failing component does not stop the rest.
 */
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Scene;

/// <summary>
/// The objects of one game loop and their life cycle: roots, the update lists, pending starts, deferred destroys
/// and routines. Lists are walked by index and compacted afterwards, so callbacks may add, disable or destroy freely.
/// </summary>
internal sealed class SceneGraph
{
    private readonly List<GameObject> _roots = new();
    /// <summary>
    /// A null entry is a component that left since the last Compact. Each component stores its own
    /// index in _updateSlot, or -1 when absent; _lates works the same way with _lateSlot.
    /// </summary>
    private readonly List<Component?> _updates = new();
    private readonly List<Component?> _lates = new();
    private readonly List<Component> _lifecycle = new();
    /// <summary>
    /// Swapped with _startBatch by RunStarts, so one list collects new arrivals while the other is
    /// being walked.
    /// </summary>
    private List<Component> _pendingStart = new();
    private List<Component> _startBatch = new();
    /// <summary>
    /// Holds GameObject and Component entries together, so both kinds are destroyed in the order
    /// they were requested.
    /// </summary>
    private readonly List<object> _destroyQueue = new();
    private readonly List<(GameObject Go, double Due)> _delayed = new();
    private readonly FrameTime _time;
    private bool _updatesDirty;
    private bool _latesDirty;

    public SceneGraph(FrameTime time, GameLoop loop)
    {
        _time = time;
        Loop = loop;
        Coroutines = new CoroutineRunner(time);
    }

    public CoroutineRunner Coroutines { get; }

    public GameLoop Loop { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    public int UpdateCount => _updates.Count;

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    /// <summary>
    /// Wakes the component once, then makes it live if it is enabled on an active object. A
    /// disabled component passed in still gets its Awake. Whether the object is active is not
    /// checked before Awake, so that is up to the caller.
    /// </summary>
    public void Activate(Component c)
    {
        if (c._destroyed) return;
        if (!c._awoken)
        {
            // Set before the call, so neither a nested Activate nor an Awake that throws leads to
            // a second Awake.
            c._awoken = true;
            try
            {
                c.CallAwake();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name}.Awake on {c.GameObject.Name}");
            }
        }
        // Conditions are read after Awake because Awake may have disabled or destroyed the
        // component, or already made it live.
        if (!c._live && c.Enabled && c.GameObject._activeInHierarchy && !c._destroyed) Live(c);
    }

    public void Deactivate(Component c)
    {
        if (c._live) Unlive(c, stopRoutines: true);
    }

    /// <summary>
    /// Applies a change of Enabled. On an inactive object nothing happens yet. Disabling this way
    /// leaves the component's routines running, unlike Deactivate, which stops them.
    /// </summary>
    public void RefreshComponent(Component c)
    {
        if (!c.GameObject._activeInHierarchy) return;
        if (c.Enabled) Activate(c);
        else if (c._live) Unlive(c, stopRoutines: false);
    }

    private void Live(Component c)
    {
        // Marked live and registered before the enable callbacks, so an OnEnable that disables its
        // own component finds slots to clear, and a nested Activate does not register it twice.
        c._live = true;
        var traits = c._traits;
        // The flag prevents a second entry when a component is disabled and enabled again before
        // its first start.
        if (!c._started && !c._pendingStart)
        {
            c._pendingStart = true;
            _pendingStart.Add(c);
        }
        if (traits.HasUpdate)
        {
            c._updateSlot = _updates.Count;
            _updates.Add(c);
        }
        if (traits.HasLateUpdate)
        {
            c._lateSlot = _lates.Count;
            _lates.Add(c);
        }
        if (traits.HasLifecycleEvents) _lifecycle.Add(c);
        try
        {
            c.EngineEnable();
            c.CallOnEnable();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{c.GetType().Name}.OnEnable on {c.GameObject.Name}");
        }
    }

    private void Unlive(Component c, bool stopRoutines)
    {
        c._live = false;
        if (c._updateSlot >= 0)
        {
            // The slot is blanked rather than removed, because removal would shift later entries
            // under a running walk and make their stored slots wrong.
            _updates[c._updateSlot] = null;
            c._updateSlot = -1;
            _updatesDirty = true;
        }
        if (c._lateSlot >= 0)
        {
            _lates[c._lateSlot] = null;
            c._lateSlot = -1;
            _latesDirty = true;
        }
        if (c._traits.HasLifecycleEvents) _lifecycle.Remove(c);
        if (stopRoutines) c.StopAllCoroutines();
        try
        {
            c.CallOnDisable();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{c.GetType().Name}.OnDisable on {c.GameObject.Name}");
        }
        c.EngineDisable();
    }

    /// <summary>Start for the components enabled before this frame; those enabled during it start next frame.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        (_pendingStart, _startBatch) = (_startBatch, _pendingStart);
        // The lists have just been swapped, so a component enabled by a Start callback lands in
        // the other list and waits for the next call.
        for (int i = 0; i < _startBatch.Count; i++)
        {
            var c = _startBatch[i];
            // Cleared even when the component is skipped below, so one that was disabled before
            // its start can be queued again when it returns.
            c._pendingStart = false;
            if (!c._live || c._started) continue;
            // Set for components without a Start too, since the update walks require it. A Start
            // that throws is not retried, and updates follow regardless.
            c._started = true;
            if (!c._traits.HasStart) continue;
            try
            {
                c.CallStart();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name}.Start on {c.GameObject.Name}");
            }
        }
        _startBatch.Clear();
    }

    public void RunUpdates()
    {
        // The count is fixed up front, so components added by an Update callback wait for the next
        // walk. Removals only blank entries, so the indexes stay valid.
        int count = _updates.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _updates[i];
            if (c == null || !c._started) continue;
            try
            {
                c.CallUpdate();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name}.Update on {c.GameObject.Name}");
            }
        }
        if (_updatesDirty) Compact(_updates, late: false);
    }

    /// <summary>
    /// Follows the same rules as RunUpdates. A component that had started earlier and is enabled
    /// again during the updates still gets its LateUpdate in this frame.
    /// </summary>
    public void RunLateUpdates()
    {
        int count = _lates.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _lates[i];
            if (c == null || !c._started) continue;
            try
            {
                c.CallLateUpdate();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name}.LateUpdate on {c.GameObject.Name}");
            }
        }
        if (_latesDirty) Compact(_lates, late: true);
    }

    /// <summary>
    /// Closes the gaps while keeping order, and rewrites each stored slot to match. For [first,
    /// null, third] the result is [first, third], and the slot of the last entry goes from 2 to 1.
    /// A stale slot would make Unlive blank another component's entry.
    /// </summary>
    private void Compact(List<Component?> list, bool late)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (c == null) continue;
            if (late) c._lateSlot = write;
            else c._updateSlot = write;
            list[write++] = c;
        }
        list.RemoveRange(write, list.Count - write);
        if (late) _latesDirty = false;
        else _updatesDirty = false;
    }

    /// <summary>
    /// The object stays alive and keeps updating until ProcessDestroys. The mark lets a delayed
    /// destroy of the same object be dropped.
    /// </summary>
    public void QueueDestroy(GameObject go)
    {
        go._pendingDestroy = true;
        _destroyQueue.Add(go);
    }

    public void QueueDestroy(Component c)
    {
        _destroyQueue.Add(c);
    }

    /// <summary>
    /// With the clock at 10 and a delay of 2.5, the object goes at the first ProcessDestroys where
    /// the time is at least 12.5. A delay of zero is due at the next one.
    /// </summary>
    public void DestroyLater(GameObject go, float delay) => _delayed.Add((go, _time.Time + delay));

    /// <summary>End of frame: delayed destroys that fell due, then every queued destroy (including ones queued meanwhile).</summary>
    public void ProcessDestroys()
    {
        if (_delayed.Count > 0)
        {
            // Walks backwards so that RemoveAt does not shift entries still to be visited.
            for (int i = _delayed.Count - 1; i >= 0; i--)
            {
                if (_delayed[i].Due > _time.Time) continue;
                var go = _delayed[i].Go;
                _delayed.RemoveAt(i);
                if (!go._destroyed && !go._pendingDestroy) QueueDestroy(go);
            }
        }
        // Count is read again on each pass, which is how destroys queued by OnDisable or OnDestroy
        // callbacks are handled in this same call.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject go:
                    DestroyNow(go);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }
        _destroyQueue.Clear();
    }

    private void DestroyNow(GameObject go)
    {
        if (go._destroyed) return;
        // Marked before any callback runs, so a repeated or nested destroy of this object returns
        // at the check above.
        go._destroyed = true;
        go.RefreshActiveInHierarchy();
        DestroySubtree(go);
        // Unlinked last, so callbacks can still reach the parent. Only the top object is detached;
        // its descendants stay linked to one another.
        var parent = go.Transform.Parent;
        if (parent != null) parent._children.Remove(go.Transform);
        else _roots.Remove(go);
    }

    /// <summary>
    /// Handles an object's own components before its children, going depth first. Component and
    /// child lists are left intact, so the index walks are not disturbed.
    /// </summary>
    private void DestroySubtree(GameObject go)
    {
        go._destroyed = true;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++) DestroyComponentState(comps[i]);
        var children = go.Transform._children;
        for (int i = 0; i < children.Count; i++) DestroySubtree(children[i].GameObject);
    }

    /// <summary>
    /// Removes a single component from an object that lives on, which is why it also leaves the
    /// object's component list here.
    /// </summary>
    private void DestroyComponentNow(Component c)
    {
        if (c._destroyed) return;
        if (c._live) Unlive(c, stopRoutines: true);
        DestroyComponentState(c);
        c.GameObject._components.Remove(c);
    }

    private void DestroyComponentState(Component c)
    {
        if (c._destroyed) return;
        if (c._live) Unlive(c, stopRoutines: true);
        // Needed even when Unlive has not just run: a component switched off through Enabled is no
        // longer live but may still have routines.
        c.StopAllCoroutines();
        c._destroyed = true;
        // OnDestroy is paired with Awake, so a component that never woke is not told.
        // EngineDestroy runs in both cases.
        if (c._awoken)
        {
            try
            {
                c.CallOnDestroy();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name}.OnDestroy on {c.GameObject.Name}");
            }
        }
        c.EngineDestroy();
    }

    /// <summary>
    /// Creates an object from a template, holding it inactive while the template fills it and the
    /// parent is set. If the template throws, the error is logged and the partly built object is
    /// still parented, activated and returned.
    /// </summary>
    public GameObject Build(Template template, Transform? parent, bool worldPositionStays)
    {
        var root = new GameObject(template.Name + "(Clone)", template.Rect, this);
        root._constructing = true;
        root._activeInHierarchy = false;
        try
        {
            template.Build(root);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Building template {template.Name}");
        }
        if (parent != null) root.Transform.SetParent(parent, worldPositionStays);
        root._constructing = false;
        root.RefreshActiveInHierarchy();
        return root;
    }

    /// <summary>
    /// A name with a slash is a path from a root: "/Canvas/Panel/Title" looks for "Panel/Title"
    /// under an active root named "Canvas", and "/Canvas" matches roots only. If the path fails
    /// under one root, the next root of that name is tried. A plain name is searched for at any
    /// depth. Inactive objects are not returned.
    /// </summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            string trimmed = name.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var root in _roots)
            {
                if (root.Name != rootName || !root._activeInHierarchy) continue;
                if (slash < 0) return root;
                var t = root.Transform.Find(trimmed[(slash + 1)..]);
                if (t != null && t.GameObject._activeInHierarchy) return t.GameObject;
            }
            return null;
        }
        foreach (var root in _roots)
        {
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject go, string name)
    {
        // An inactive object ends the search of its whole branch. Otherwise the object is tested
        // before its children, so the first match in depth-first order wins.
        if (!go._activeInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform._children)
        {
            var found = FindActive(child.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Searches roots in list order and, like the plain-name search, passes over inactive branches.
    /// </summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindTag(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindTag(GameObject go, string tag)
    {
        if (!go._activeInHierarchy) return null;
        if (go.Tag == tag) return go;
        foreach (var child in go.Transform._children)
        {
            var found = FindTag(child.GameObject, tag);
            if (found != null) return found;
        }
        return null;
    }

    public void DispatchPause(bool pause)
    {
        // Walks a snapshot, so callbacks may enable or disable components. One that an earlier
        // callback disabled still gets this call.
        foreach (var c in _lifecycle.ToArray())
        {
            try
            {
                c.CallOnApplicationPause(pause);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name}.OnApplicationPause");
            }
        }
    }

    public void DispatchFocus(bool focus)
    {
        foreach (var c in _lifecycle.ToArray())
        {
            try
            {
                c.CallOnApplicationFocus(focus);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name}.OnApplicationFocus");
            }
        }
    }

    public void DispatchQuit()
    {
        foreach (var c in _lifecycle.ToArray())
        {
            try
            {
                c.CallOnApplicationQuit();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c.GetType().Name}.OnApplicationQuit");
            }
        }
    }

    /// <summary>Destroys every root object now (a scene change); callbacks run as for a normal destroy.</summary>
    public void DestroyAllRoots(Func<GameObject, bool>? keep = null)
    {
        // Copied because DestroyNow removes entries from _roots. Roots that callbacks create
        // meanwhile are not in the copy and survive.
        foreach (var root in _roots.ToArray())
        {
            if (keep != null && keep(root)) continue;
            DestroyNow(root);
        }
    }
}
