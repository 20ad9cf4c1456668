using Skyvane.Engine.Scene;

namespace Skyvane.Platform.Host;

/// <summary>Makes the object through which the host sends its messages back.</summary>
public sealed class SDKManager
{
    public SDKManager()
    {
        var go = new GameObject(CallbackHandler.ObjectName);
        Handler = go.AddComponent<CallbackHandler>();
    }

    public CallbackHandler Handler { get; }
}
