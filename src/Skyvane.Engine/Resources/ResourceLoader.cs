using Skyvane.Engine.Host;

namespace Skyvane.Engine.Resources;

/// <summary>Static access to the running loop's resources.</summary>
public static class ResourceLoader
{
    public static T? Load<T>(string path) where T : class => GameLoop.Current.Resources.Load<T>(path);

    public static T? TryLoad<T>(string path) where T : class => GameLoop.Current.Resources.TryLoad<T>(path);
}
