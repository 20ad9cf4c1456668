using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;
using Skyvane.Engine.UI;

namespace Skyvane.Core.Views;

/// <summary>
/// Manual-test buttons for the phone host's ranking and achievement pages. The desktop build has no host activity to
/// call, so they stay unwired and a call is only logged.
/// </summary>
public sealed class TestRanking : Component
{
    public Button? rankind;
    public Button? achievement;

    /// <summary>The host activity the buttons call; none on the desktop.</summary>
    public object? activity;

    protected override void Start()
    {
        if (activity == null) return;
        rankind?.OnClick.AddListener(() => CallAndroidMethod("showRanking"));
        achievement?.OnClick.AddListener(() => CallAndroidMethod("showAchievement"));
    }

    /// <summary>Calls a method of the host activity by name; nothing without an activity.</summary>
    public void CallAndroidMethod(string name, params object[] args)
    {
        if (activity == null) return;
        Log.Info("Host activity call: " + name);
    }
}
