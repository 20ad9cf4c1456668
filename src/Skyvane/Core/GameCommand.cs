using Skyvane.Engine.Mvc;

namespace Skyvane.Core;

/// <summary>
/// The game flow: the only place that moves the game between its states and starts and ends battles
/// ("GAME_START", "GAME_PAUSE", "GAME_CONTINUE", "GAME_FAIL", "GAME_SUCCESS", "GAME_RESULT", "GAME_MAIN",
/// "GAME_BATTLEREADY"). The battle steps arrive with the battle modes; until then the names are received and
/// nothing changes.
/// </summary>
public sealed class GameCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
    }
}
