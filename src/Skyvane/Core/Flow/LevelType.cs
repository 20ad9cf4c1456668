namespace Skyvane.Core.Flow;

/// <summary>The kind of battle in play.</summary>
public enum LevelType
{
    Level = 0,
    Gold = 1,
    Endless = 2,
    Virus = 3,
}
