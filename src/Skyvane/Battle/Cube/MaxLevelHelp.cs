namespace Skyvane.Battle.Cube;

/// <summary>The script of the levels past the last row of the level table.</summary>
public class MaxLevelHelp : LevelHelpBase
{
}
