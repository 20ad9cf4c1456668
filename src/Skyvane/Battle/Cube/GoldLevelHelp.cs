namespace Skyvane.Battle.Cube;

/// <summary>The script of the 60-second gold level.</summary>
public class GoldLevelHelp : LevelHelpBase
{
}
