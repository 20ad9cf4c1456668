using Skyvane.Engine.Scene;

namespace Skyvane.Tests.Core;

/// <summary>Boots the game headless exactly as the program does, and steps it to the main screen.</summary>
internal static class TestBoot
{
    /// <summary>Frames enough for the loading scene: 1 s of waiting, then the count to 100.</summary>
    public const int LoadingFrames = 600;

    public static GameManager ToMainScreen(GameTestSession session, MainSceneSwitches? switches = null)
    {
        GameBoot.Start(session.Loop, switches ?? new MainSceneSwitches());
        GameManager? manager = null;
        bool started = session.Loop.StepUntil(() =>
        {
            manager = FindManager();
            return manager != null && manager.Steps.Contains("WaitGuide");
        }, LoadingFrames);
        Assert.True(started, "the game did not reach its main screen");
        return manager!;
    }

    public static GameManager? FindManager() => GameObject.Find("GameManager")?.GetComponent<GameManager>();
}
