namespace Skyvane.Battle.Cube;

/// <summary>
/// The built-in wave grids of the cube mode: grid id g (from 1) is entry g − 1; its rows run first to last, the last
/// being the progress row; a cell holds a cube row + 1, 0 for an empty cell. The grids come with the level layouts.
/// </summary>
public static class LevelModConfig
{
    public static readonly List<int[,]> configList = new();
}
