using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;
using Skyvane.Engine.Scene;

namespace Skyvane.Core.Boot;

/// <summary>Creates the game loop, registers the game's resources and scenes and starts the loading scene.</summary>
public static class GameBoot
{
    public static GameLoop CreateLoop(GameLoopOptions? options = null) => new(options);

    /// <summary>Registers the scenes and shows the loading scene, which brings in "Main"; called once the host is ready.</summary>
    public static void Start(GameLoop loop) => Start(loop, new MainSceneSwitches());

    /// <summary>
    /// As <see cref="Start(GameLoop, MainSceneSwitches)"/>, then sends <paramref name="send"/> once the main scene has
    /// started (after opening the screen <paramref name="show"/> names); with <paramref name="autoplay"/> virus battles
    /// are flown by the test autopilot.
    /// </summary>
    public static void Start(GameLoop loop, MainSceneSwitches switches, LaunchNotification? send, bool autoplay = false,
        string? show = null, string? video = null)
    {
        Start(loop, switches);
        if (video != null)
        {
            var shower = new GameObject("LaunchVideo");
            shower.AddComponent<LaunchVideo>().placement = video;
            loop.Scenes.DontDestroyOnLoad(shower);
        }
        if (autoplay)
        {
            var pilot = new GameObject("VirusAutopilot");
            pilot.AddComponent<Battle.Virus.VirusAutopilot>();
            loop.Scenes.DontDestroyOnLoad(pilot);
        }
        if (send == null && show == null) return;
        var go = new GameObject("LaunchSender");
        var sender = go.AddComponent<LaunchSender>();
        sender.notification = send;
        sender.show = show;
        loop.Scenes.DontDestroyOnLoad(go);
    }

    public static void Start(GameLoop loop, MainSceneSwitches switches)
    {
        loop.MakeCurrent();
        GameResources.Register(loop.Resources);
        SaveWarning.Create(loop);
        loop.Scenes.Register(MainScene.Definition(switches));
        loop.Scenes.Register(LoadingScene.Definition());
        if (!loop.Scenes.LoadScene(LoadingScene.Name))
        {
            Log.Error("The loading scene could not be built.");
            loop.Quit(Loading.FailureExitCode);
        }
    }
}
