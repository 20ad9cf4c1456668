namespace Skyvane.Battle.Cube;

/// <summary>The script of a level that ends in the cube boss.</summary>
public class BossLevelHelp : LevelHelpBase
{
}
