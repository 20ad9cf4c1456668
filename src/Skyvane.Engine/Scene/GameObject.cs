using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Scene;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a <see cref="Scene.Transform"/> and components.
/// Created objects belong to the running <see cref="GameLoop"/>; destroying one takes effect at the end of the frame.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> _components = new(2);
    private bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal bool _constructing;
    internal bool _pendingDestroy;
    internal bool _destroyed;

    public GameObject(string name = "GameObject")
        : this(name, rect: false)
    {
    }

    /// <summary>Creates an object; with <paramref name="rect"/> its transform is a <see cref="RectTransform"/> (interface element).</summary>
    public GameObject(string name, bool rect)
        : this(name, rect, GameLoop.Current.Scene)
    {
    }

    internal GameObject(string name, bool rect, SceneGraph graph)
    {
        Name = name;
        Graph = graph;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        graph.AddRoot(this);
        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer (0..31).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    internal SceneGraph Graph { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Destroyed (at the end of the frame in which Destroy was called): the object must not be used any more.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>Destroy was called; the object still lives until the end of this frame.</summary>
    public bool IsPendingDestroy => _pendingDestroy && !_destroyed;

    public IReadOnlyList<Component> Components => _components;

    public static bool IsAlive(GameObject? go) => go != null && !go.IsDestroyed;

    public static bool IsAlive(Component? component) => component != null && !component._destroyed && !component.GameObject.IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        if (_destroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.GameObject = this;
        component._traits = ComponentTraits.For(component.GetType());
        _components.Add(component);
        if (_activeInHierarchy) Graph.Activate(component);
    }

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i]._destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c._destroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>This object's or the first descendant's component (depth first); inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform._children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform._children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The first active object with this name anywhere in the running scene; a path "a/b" starts at a root.</summary>
    public static GameObject? Find(string name) => GameLoop.Current.Scene.Find(name);

    public static GameObject? FindWithTag(string tag) => GameLoop.Current.Scene.FindWithTag(tag);

    /// <summary>Builds a template under the parent. The new object is named after the template plus "(Clone)".</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(template);
        return GameLoop.Current.Scene.Build(template, parent, worldPositionStays);
    }

    /// <summary>Copies a live object and its children under the parent (or beside nothing, as a root).</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        return ObjectCloner.Clone(original, parent, worldPositionStays);
    }

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        return ObjectCloner.CloneFor(original, parent, worldPositionStays);
    }

    /// <summary>Marks the object and its children for destruction at the end of this frame (or after a delay in scaled time).</summary>
    public static void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go._destroyed || go._pendingDestroy) return;
        if (delay > 0f) go.Graph.DestroyLater(go, delay);
        else go.Graph.QueueDestroy(go);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component._destroyed) return;
        component.GameObject.Graph.QueueDestroy(component);
    }

    internal bool ComputeActiveInHierarchy()
    {
        if (!_activeSelf || _constructing || _destroyed) return false;
        var parent = Transform.Parent;
        return parent == null || parent.GameObject._activeInHierarchy;
    }

    /// <summary>Recomputes the active state here and below, running OnEnable / OnDisable where it changed.</summary>
    internal void RefreshActiveInHierarchy()
    {
        bool now = ComputeActiveInHierarchy();
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        try
        {
            if (now)
            {
                for (int i = 0; i < _components.Count; i++) Graph.Activate(_components[i]);
            }
            else
            {
                for (int i = 0; i < _components.Count; i++) Graph.Deactivate(_components[i]);
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Activation of {Name}");
        }
        var children = Transform._children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }

    public override string ToString() => $"GameObject({Name})";
}
