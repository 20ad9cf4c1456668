using Skyvane.Engine.Logging;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Timers;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The battle field shared by all four level types: the level script in its slot, the live cubes and the removals
/// deferred to its next tick, so nothing leaves the list while it is walked.
/// </summary>
public sealed class CubeManager
{
    private readonly List<CubeObject> _list = new();
    private readonly List<CubeObject> _removeList = new();
    private readonly Transform? _parent;
    private Timer? _timer;
    private ILevelHelp? _levelHelp;
    private bool _isRemove;
    private bool _isPause;

    public CubeManager(ILevelHelp levelHelp, Transform? parent)
    {
        _levelHelp = levelHelp;
        _parent = parent;
        var go = new GameObject("CubeManagerComponent");
        go.AddComponent<CubeManagerComponent>().Init(this);
    }

    public bool IsPaused => _isPause;

    public IReadOnlyList<CubeObject> Cubes => _list;

    public void SetCubeHelp<T>() where T : ILevelHelp, new() => _levelHelp = new T();

    /// <summary>The script in the slot as <typeparamref name="T"/>; none when the slot is empty.</summary>
    public T? GetLevelHelp<T>() where T : class, ILevelHelp => _levelHelp == null ? null : (T)_levelHelp;

    /// <summary>A new cube from the template at <paramref name="path"/>, under the field, at its origin; none when missing.</summary>
    public T? SpawnNewCube<T>(string path) where T : CubeObject
    {
        var template = ResourceLoader.Load<Template>(path);
        if (template == null) return null;
        var go = GameObject.Instantiate(template, _parent);
        go.Transform.SetTransformOrigin();
        var cube = go.GetComponent<T>();
        if (cube == null) Log.Error($"Cube template {path} has no {typeof(T).Name}");
        return cube;
    }

    public void AddCube(CubeObject cube) => _list.Add(cube);

    public void AddCubes(CubeObject[] cubes) => _list.AddRange(cubes);

    /// <summary>Queues the cube's removal for the next tick.</summary>
    public void Remove(CubeObject cube)
    {
        _removeList.Add(cube);
        _isRemove = true;
    }

    public void OnPlay()
    {
        _timer.CancelGracefully();
        _timer = null;
        _levelHelp?.OnInit();
        _isPause = false;
    }

    public void OnUpdate(float time)
    {
        if (_isPause) return;
        _levelHelp?.OnUpdate(time);
        if (_isRemove)
        {
            for (int i = 0; i < _removeList.Count; i++) _list.Remove(_removeList[i]);
            _removeList.Clear();
            _isRemove = false;
        }
        for (int i = 0; i < _list.Count; i++) _list[i].OnUpdate(time);
    }

    public void Pause()
    {
        _isPause = true;
        _levelHelp?.OnPause();
    }

    public void OnResume()
    {
        _isPause = false;
        _levelHelp?.OnResume();
    }

    /// <summary>
    /// The result: every live cube dies (hit for more than its hit points), then the script stops. Markers and the
    /// kinds a hit does not clear are removed as well, so nothing stays frozen on the field.
    /// </summary>
    public void OnStop()
    {
        for (int i = 0; i < _list.Count; i++)
        {
            var cube = _list[i];
            if (!cube.isDirty) cube.Hit(cube.hp + 100f);
            if (!cube.isDirty)
            {
                cube.isDirty = true;
                GameObject.Destroy(cube.GameObject);
            }
        }
        _list.Clear();
        _levelHelp?.OnStop();
    }

    /// <summary>The battle reset: paused, every live cube removed without effects, the script released.</summary>
    public void Cancel()
    {
        Pause();
        _removeList.Clear();
        _isRemove = false;
        for (int i = 0; i < _list.Count; i++)
        {
            var cube = _list[i];
            if (!cube.isDirty) GameObject.Destroy(cube.GameObject);
        }
        _list.Clear();
        _levelHelp?.ResleaseLevel();
    }
}
