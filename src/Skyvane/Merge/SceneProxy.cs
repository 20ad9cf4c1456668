using Skyvane.Engine.Mvc;

namespace Skyvane.Merge;

/// <summary>The data of the background scenes, registered with the hub under its class name.</summary>
public sealed class SceneProxy : Proxy
{
    public SceneProxy()
        : base(nameof(SceneProxy))
    {
    }
}
