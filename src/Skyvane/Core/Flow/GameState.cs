namespace Skyvane.Core.Flow;

/// <summary>The state of the game flow; only the game command sets it.</summary>
public enum GameState
{
    Main = 0,
    Gaming = 1,
    Pass = 2,
    Result = 3,
    Pause = 4,
    Fail = 5,
    BattleReady = 6,
}
