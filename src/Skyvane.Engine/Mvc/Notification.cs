/*
 * Carries one message whose name must not be null and cannot be set from outside the class, while
 * body and type stay writable.
 */
namespace Skyvane.Engine.Mvc;

public sealed class Notification : INotification
{
    public Notification(string name, object? body = null, string? type = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Body = body;
        Type = type;
    }

    public string Name { get; private set; }

    public object? Body { get; set; }

    public string? Type { get; set; }

    /// <summary>
    /// Overwrites all three values in place, so a reference kept from before shows the new message.
    /// </summary>
    internal void Reset(string name, object? body, string? type)
    {
        Name = name;
        Body = body;
        Type = type;
    }

    public override string ToString() => $"Notification {Name} (body {Body ?? "none"}, type {Type ?? "none"})";
}
