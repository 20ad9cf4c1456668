namespace Skyvane.Engine.Mvc;

/// <summary>The work mapped to a notification name; a new instance handles each notification.</summary>
public interface ICommand
{
    void Execute(INotification notification);
}
