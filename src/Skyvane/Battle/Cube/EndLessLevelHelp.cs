namespace Skyvane.Battle.Cube;

/// <summary>The script of the endless run, measured in distance.</summary>
public class EndLessLevelHelp : LevelHelpBase
{
    /// <summary>Marks a new best distance at the end of a run.</summary>
    public virtual void ShowBestDistanceEffect()
    {
    }
}
