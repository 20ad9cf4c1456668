namespace Skyvane.Engine.Mvc;

/// <summary>A message of the hub: a name, an optional body and an optional type text.</summary>
public interface INotification
{
    string Name { get; }

    object? Body { get; set; }

    string? Type { get; set; }
}
