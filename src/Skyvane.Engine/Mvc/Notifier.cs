using Skyvane.Engine.Logging;

namespace Skyvane.Engine.Mvc;

/// <summary>Base of commands, mediators and proxies: sends through the hub that registered (or ran) it.</summary>
public abstract class Notifier
{
    /// <summary>The hub that registered this object (or, for a command, runs it); null before that.</summary>
    public Facade? Facade { get; internal set; }

    public void SendNotification(string name, object? body = null, string? type = null)
    {
        var facade = Facade;
        if (facade == null)
        {
            Log.Error($"SendNotification before registration with a hub: {name}");
            return;
        }
        facade.SendNotification(name, body, type);
    }
}
