namespace Skyvane.Battle.Cube;

/// <summary>The script of a normal level.</summary>
public class CommonLevelHelp : LevelHelpBase
{
}
