using Skyvane.Engine.Scene;

namespace Skyvane.Platform.Report;

/// <summary>Sends short progress reports to the game's report server.</summary>
public sealed class UrlController : Component
{
    /// <summary>The controller of the running game, set by <see cref="Init"/>.</summary>
    public static UrlController? Instance { get; private set; }

    public void Init() => Instance = this;

    /// <summary>The report of a start ("skyvaneLogin").</summary>
    public void SendLogin()
    {
    }

    /// <summary>Forgets the controller of an ended run (tests).</summary>
    internal static void ResetInstance() => Instance = null;
}
