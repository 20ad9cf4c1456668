namespace Skyvane.Battle.Cube;

/// <summary>Which way a moving cube first slides.</summary>
public enum MoveCubeDir
{
    Random = 0,
    Left = 1,
    Right = 2,
}
