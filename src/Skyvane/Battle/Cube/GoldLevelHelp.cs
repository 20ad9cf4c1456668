namespace Skyvane.Battle.Cube;

/// <summary>The script of the 60-second gold level.</summary>
public class GoldLevelHelp : LevelHelpBase
{
    /// <summary>The time pickup: more seconds on the clock.</summary>
    public virtual void AddLevelTime()
    {
    }
}
