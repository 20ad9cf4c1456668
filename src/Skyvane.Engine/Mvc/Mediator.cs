namespace Skyvane.Engine.Mvc;

/// <summary>
/// The listener of a screen: registered under <see cref="MediatorName"/>, it receives the notifications it lists in
/// <see cref="ListNotificationInterests"/> (asked once, at registration).
/// </summary>
public class Mediator : Notifier
{
    public Mediator(string mediatorName, object? viewComponent = null)
    {
        ArgumentNullException.ThrowIfNull(mediatorName);
        MediatorName = mediatorName;
        ViewComponent = viewComponent;
    }

    public string MediatorName { get; }

    public object? ViewComponent { get; set; }

    public virtual IEnumerable<string> ListNotificationInterests() => Array.Empty<string>();

    public virtual void HandleNotification(INotification notification)
    {
    }

    /// <summary>Called once it is registered (its interests are already observed).</summary>
    public virtual void OnRegister()
    {
    }

    /// <summary>Called once it is removed (it observes nothing any more).</summary>
    public virtual void OnRemove()
    {
    }
}
