using Skyvane.Engine.Scene;

namespace Skyvane.Platform.Host;

/// <summary>The receiver of the host's messages: share results and the request to close the game.</summary>
public sealed class CallbackHandler : Component
{
    /// <summary>The name of the object the host sends its messages to.</summary>
    public const string ObjectName = "CallbackHandler";
}
