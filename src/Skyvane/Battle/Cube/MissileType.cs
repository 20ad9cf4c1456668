namespace Skyvane.Battle.Cube;

/// <summary>A missile that drops in its lane, or one whose warning follows the plane first.</summary>
public enum MissileType
{
    Fixed = 0,
    Move = 1,
}
