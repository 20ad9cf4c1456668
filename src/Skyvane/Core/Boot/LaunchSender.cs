using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Boot;

/// <summary>
/// Opens the command line's screen and sends its notification once, as soon as the main scene has finished its
/// start (the screen first, so a screen's init notification reaches it).
/// </summary>
public sealed class LaunchSender : Component
{
    public LaunchNotification? notification;

    /// <summary>A screen's class name, or <see cref="Showcase.KitSheet.Name"/>.</summary>
    public string? show;

    protected override void Update()
    {
        if (notification == null && show == null) return;
        var manager = GameObject.Find("GameManager")?.GetComponent<GameManager>();
        if (manager == null || !manager.IsStarted) return;
        var send = notification;
        string? screen = show;
        notification = null;
        show = null;
        GameObject.Destroy(GameObject);
        if (screen != null) Open(screen);
        if (send == null) return;
        Log.Info("Sending " + send + " from the command line");
        ApplicationFacade.Instance.SendNotification(send.Name, send.Body);
    }

    private static void Open(string screen)
    {
        Log.Info("Opening " + screen + " from the command line");
        if (screen == Showcase.KitSheet.Name)
        {
            Showcase.KitSheet.Open();
            return;
        }
        if (UIViewManager.Instance.Views.TryGetValue(screen, out var view)) view.OnShow(null);
        else Log.Error("ShowView is null:" + screen);
    }
}
