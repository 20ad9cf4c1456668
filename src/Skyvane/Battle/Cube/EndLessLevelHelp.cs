namespace Skyvane.Battle.Cube;

/// <summary>The script of the endless run.</summary>
public class EndLessLevelHelp : LevelHelpBase
{
}
