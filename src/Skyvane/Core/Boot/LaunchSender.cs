using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Boot;

/// <summary>Sends the command line's notification once, as soon as the main scene has finished its start.</summary>
public sealed class LaunchSender : Component
{
    public LaunchNotification? notification;

    protected override void Update()
    {
        if (notification == null) return;
        var manager = GameObject.Find("GameManager")?.GetComponent<GameManager>();
        if (manager == null || !manager.IsStarted) return;
        var send = notification;
        notification = null;
        GameObject.Destroy(GameObject);
        Log.Info("Sending " + send + " from the command line");
        ApplicationFacade.Instance.SendNotification(send.Name, send.Body);
    }
}
