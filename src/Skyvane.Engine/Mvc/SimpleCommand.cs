namespace Skyvane.Engine.Mvc;

/// <summary>A command with one step; derive and override <see cref="Execute"/>.</summary>
public class SimpleCommand : Notifier, ICommand
{
    public virtual void Execute(INotification notification)
    {
    }
}
