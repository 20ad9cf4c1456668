using Skyvane.Engine.Mvc;

namespace Skyvane.Merge;

/// <summary>The main screen's logic: its first show starts play, and its setting button opens the settings.</summary>
public sealed class MainViewMediator : Mediator
{
    private static readonly string[] Interests = { "MAIN_VIEW_INIT" };

    public MainViewMediator(object? viewComponent)
        : base(nameof(MainViewMediator), viewComponent)
    {
    }

    public override IEnumerable<string> ListNotificationInterests() => Interests;

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == "MAIN_VIEW_INIT") SendNotification("MAIN_LOGIN");
    }

    public void ClickSetting() => UIViewManager.Instance.ShowView<SettingView>("SETTING_VIEW_INIT", null);
}
