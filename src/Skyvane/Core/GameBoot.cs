using Skyvane.Core.Showcase;
using Skyvane.Engine.Host;
using Skyvane.Engine.Logging;

namespace Skyvane.Core;

/// <summary>Creates the game loop, registers the scenes and starts the first one.</summary>
public static class GameBoot
{
    public static GameLoop CreateLoop(GameLoopOptions? options = null) => new(options);

    /// <summary>Registers the scenes and loads the first; called once the host is ready.</summary>
    public static void Start(GameLoop loop)
    {
        loop.MakeCurrent();
        if (!Data.GameGlobalData.LoadTables(out _))
        {
            Log.Error("The game cannot start without its configuration tables.");
            loop.Quit(1);
            return;
        }
        loop.Scenes.Register(PlaceholderScene.Definition);
        if (!loop.Scenes.LoadScene(PlaceholderScene.Name))
        {
            Log.Error("The first scene could not be built.");
            loop.Quit(1);
        }
    }
}
