/*
 * Lets a test observe the game's notifications: Listen or ListenAs creates a recorder and
 * registers it with ApplicationFacade, which then passes it the notifications whose names it lists
 * as interests. Each one is stored first and then handed to an optional callback.
 */
using Skyvane.Engine.Mvc;

namespace Skyvane.Tests.Core;

/// <summary>A mediator that writes down every notification it listens to, in delivery order.</summary>
internal sealed class NotificationRecorder : Mediator
{
    private readonly string[] _interests;

    private NotificationRecorder(string name, string[] interests)
        : base(name)
    {
        _interests = interests;
    }

    public List<(string Name, object? Body)> Received { get; } = new();

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects what has arrived by then. Copy it before
    /// triggering notifications inside a loop over it, since a list that grows while enumerated
    /// throws.
    /// </summary>
    public IEnumerable<string> Names => Received.Select(r => r.Name);

    public Action<INotification>? OnReceive { get; set; }

    /// <summary>Registers a recorder with the game's hub.</summary>
    public static NotificationRecorder Listen(params string[] interests) => ListenAs("Recorder", interests);

    public static NotificationRecorder ListenAs(string name, params string[] interests)
    {
        var recorder = new NotificationRecorder(name, interests);
        ApplicationFacade.Instance.RegisterMediator(recorder);
        return recorder;
    }

    public override IEnumerable<string> ListNotificationInterests() => _interests;

    public override void HandleNotification(INotification notification)
    {
        Received.Add((notification.Name, notification.Body));
        // Runs after the entry is added, so a callback already finds the current notification in
        // Received.
        OnReceive?.Invoke(notification);
    }

    public int Count(string name) => Received.Count(r => r.Name == name);
}
