using Skyvane.Battle.Cube;

namespace Skyvane.Battle.Virus;

/// <summary>The level script of the virus mode: rounds of virus balls.</summary>
public class BallLevelHelp : LevelHelpBase
{
}
