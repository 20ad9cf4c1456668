using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Scene;

/// <summary>The scenes of the game and the switch between them.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, SceneDefinition> _scenes = new(StringComparer.Ordinal);
    private readonly HashSet<GameObject> _persistent = new();
    private readonly SceneGraph _graph;
    private SceneLoadOperation? _loading;

    internal SceneManager(SceneGraph graph)
    {
        _graph = graph;
    }

    public string? ActiveSceneName { get; private set; }

    public void Register(SceneDefinition scene) => _scenes[scene.Name] = scene;

    public bool Has(string name) => _scenes.ContainsKey(name);

    /// <summary>Keeps a root object alive across scene switches.</summary>
    public void DontDestroyOnLoad(GameObject go) => _persistent.Add(go.Transform.Root.GameObject);

    /// <summary>Prepares and activates the scene now.</summary>
    public bool LoadScene(string name)
    {
        // A scene loaded at once replaces any preparation under way.
        if (_loading is { Ahead: true } ahead && ahead.Scene.Name != name) _loading = null;
        var op = LoadSceneAsync(name);
        if (op == null) return false;
        while (!op.Prepared && op.Error == null) Prepare(op);
        if (op.Error != null) return false;
        Activate(op);
        return true;
    }

    /// <summary>
    /// Starts preparing the scene over the next frames; null (logged) when no such scene exists. A preparation begun
    /// ahead for the same scene (<see cref="PrepareAhead"/>) is carried on with what it has done.
    /// </summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!_scenes.TryGetValue(name, out var scene))
        {
            Log.Error($"Scene not found: {name}");
            return null;
        }
        var ahead = _loading;
        if (ahead != null && ahead.Ahead && ahead.Scene == scene && !ahead.IsDone)
        {
            ahead.Ahead = false;
            ahead.AllowSceneActivation = true;
            return ahead;
        }
        var op = new SceneLoadOperation(scene);
        _loading = op;
        return op;
    }

    /// <summary>
    /// Begins preparing the scene over the next frames without showing it: the start's real work runs while the
    /// current scene waits, and a later <see cref="LoadSceneAsync"/> of it finds the work done or under way. Does
    /// nothing when no such scene exists or another scene is loading.
    /// </summary>
    public void PrepareAhead(string name)
    {
        if (_loading != null || !_scenes.TryGetValue(name, out var scene)) return;
        _loading = new SceneLoadOperation(scene) { AllowSceneActivation = false, Ahead = true };
    }

    internal void Step()
    {
        var op = _loading;
        if (op == null || op.IsDone || op.Error != null) return;
        if (!op.Prepared)
        {
            Prepare(op);
            return;
        }
        if (op.AllowSceneActivation && !op.Ahead) Activate(op);
    }

    private void Prepare(SceneLoadOperation op)
    {
        try
        {
            op.Work ??= op.Scene.Prepare?.Invoke();
            if (op.Work != null && op.Work.MoveNext())
            {
                op.Progress = Math.Clamp(op.Work.Current, 0f, 1f) * 0.9f;
                return;
            }
        }
        catch (Exception ex)
        {
            op.Error = ex.Message;
            Log.Exception(ex, $"Preparing scene {op.Scene.Name}");
            return;
        }
        op.Prepared = true;
        op.Progress = 0.9f;
        Log.Debug($"Scene {op.Scene.Name} prepared, {ProcessClock.Milliseconds} ms after the process started");
    }

    private void Activate(SceneLoadOperation op)
    {
        _persistent.RemoveWhere(g => g.IsDestroyed);
        _graph.DestroyAllRoots(keep: root => _persistent.Contains(root));
        ActiveSceneName = op.Scene.Name;
        try
        {
            op.Scene.Build();
        }
        catch (Exception ex)
        {
            op.Error = ex.Message;
            Log.Exception(ex, $"Building scene {op.Scene.Name}");
        }
        op.Progress = 1f;
        op.IsDone = true;
        if (_loading == op) _loading = null;
    }
}
