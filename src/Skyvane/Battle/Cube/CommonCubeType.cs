namespace Skyvane.Battle.Cube;

/// <summary>The kinds of numbered cube; Boss and Gold keep their own look and chips.</summary>
public enum CommonCubeType
{
    Common = 0,
    Green = 1,
    LightBlue = 2,
    DrakBlue = 3,
    Red = 4,
    RedMax = 5,
    Boss = 6,
    Gold = 7,
}
