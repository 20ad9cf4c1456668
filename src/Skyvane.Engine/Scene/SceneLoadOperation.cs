namespace Skyvane.Engine.Scene;

/// <summary>
/// A scene being prepared in the background of the running one. Progress climbs to 0.9 while it prepares and
/// waits there until <see cref="AllowSceneActivation"/> is set; activation takes it to 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition scene)
    {
        Scene = scene;
    }

    public SceneDefinition Scene { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Set when the preparation failed; the scene will not activate.</summary>
    public string? Error { get; internal set; }

    internal IEnumerator<float>? Work;
    internal bool Prepared;

    // Begun by PrepareAhead: prepares but never activates until a load asks for it.
    internal bool Ahead;
}
