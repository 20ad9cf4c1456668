/*
 * Routes game-wide notifications to commands through one shared hub, which callers reach with
 * Instance. The table pairs each mapped name with a command type, and the two initialisation
 * overrides register the proxies and then those pairs. GameCommand is both a target and a sender:
 * a GAME_FAIL with the revive already used sends GAME_RESULT back through this hub.
 */
using Skyvane.Battle.Cube;
using Skyvane.Engine.Mvc;
using Skyvane.Features;
using Skyvane.Merge;
using Mossgrove;
using Skyvane.Platform.Ads;

namespace Skyvane.Core.Flow;

/// <summary>The game's one notification hub: the three data proxies and the commands of the 26 mapped names.</summary>
public sealed class ApplicationFacade : Facade
{
    /// <summary>The mapped names, in the order they are registered, with their commands.</summary>
    public static readonly IReadOnlyList<(string Name, Type Command)> CommandMap = new (string, Type)[]
    {
        ("COIN_OFFLINE_ADD", typeof(CoinCommand)),
        ("COIN_OFFLINE_ADD_ANIM", typeof(CoinCommand)),
        ("GOLD_UPDATE", typeof(CoinCommand)),
        ("GOLD_UPDATE_ANIM", typeof(CoinCommand)),
        ("DIAMOND_UPDATE", typeof(CoinCommand)),
        ("DIAMOND_UPDATE_ANIM", typeof(CoinCommand)),
        ("COIN_ADD_ANIM", typeof(CoinCommand)),
        ("PLANE_GIFT_ADD", typeof(CoinCommand)),
        ("TEMP_GOLD_ADD", typeof(CoinCommand)),
        ("TEMP_DIAMOND_ADD", typeof(CoinCommand)),
        ("TEMP_PLANE_GIFT_ADD", typeof(CoinCommand)),
        ("TIMER_SPEED_UP", typeof(TimerCommand)),
        ("TIMER_SPEED_UP_INT", typeof(TimerCommand)),
        ("TIMER_EARNING_RATE_UP", typeof(TimerCommand)),
        ("GAME_START", typeof(GameCommand)),
        ("GAME_FAIL", typeof(GameCommand)),
        ("GAME_CONTINUE", typeof(GameCommand)),
        ("GAME_RESULT", typeof(GameCommand)),
        ("GAME_MAIN", typeof(GameCommand)),
        ("GAME_BATTLEREADY", typeof(GameCommand)),
        ("GAME_SUCCESS", typeof(GameCommand)),
        ("GAME_PAUSE", typeof(GameCommand)),
        ("MAIN_LOGIN", typeof(LoginCommand)),
        ("MAIN_LOGIN_Background", typeof(LoginCommand)),
        ("PLANE_GIFT_AIRDROP_INIT", typeof(LoginCommand)),
        ("Video_Close", typeof(VideoCommand)),
    };

    public ApplicationFacade()
    {
    }

    /// <summary>The hub, made on first use.</summary>
    public static ApplicationFacade Instance => GetOrCreateInstance(static () => new ApplicationFacade());

    protected override void InitializeModel()
    {
        RegisterProxy(new LuckDrawProxy());
        RegisterProxy(new SceneProxy());
        // GameCommand fetches this one by its type name when a free gold run is spent. That lookup
        // tolerates a missing proxy, so without this registration the free count would still drop
        // but TimerPlay would be skipped silently.
        RegisterProxy(new GoldLevelProxy());
    }

    protected override void InitializeController()
    {
        // Several names share a command type, so the command must branch on the notification's
        // name; a GAME_ name added to the table also needs a case in GameCommand's switch, or it
        // does nothing.
        foreach (var (name, command) in CommandMap) RegisterCommand(name, command);
    }
}
