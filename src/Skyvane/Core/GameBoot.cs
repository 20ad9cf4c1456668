using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Core;

/// <summary>Creates the game loop, registers the game's resources and scenes and starts the loading scene.</summary>
public static class GameBoot
{
    public static GameLoop CreateLoop(GameLoopOptions? options = null) => new(options);

    /// <summary>Registers the scenes and shows the loading scene, which brings in "Main"; called once the host is ready.</summary>
    public static void Start(GameLoop loop) => Start(loop, new MainSceneSwitches());

    public static void Start(GameLoop loop, MainSceneSwitches switches)
    {
        loop.MakeCurrent();
        GameResources.Register(loop.Resources);
        loop.Scenes.Register(MainScene.Definition(switches));
        loop.Scenes.Register(LoadingScene.Definition());
        if (!loop.Scenes.LoadScene(LoadingScene.Name))
        {
            Log.Error("The loading scene could not be built.");
            loop.Quit(Loading.FailureExitCode);
        }
    }
}
