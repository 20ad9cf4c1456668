namespace Skyvane.Engine.Scene;

/// <summary>
/// A scene the loop can switch to: an optional preparation that runs a chunk of work per frame (yielding its
/// progress, 0 to 1), then the build that creates the scene's objects when it is activated.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action build, Func<IEnumerator<float>>? prepare = null)
    {
        Name = name;
        Build = build;
        Prepare = prepare;
    }

    public string Name { get; }

    public Action Build { get; }

    public Func<IEnumerator<float>>? Prepare { get; }
}
