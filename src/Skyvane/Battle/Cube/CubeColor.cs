using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Logging;

namespace Skyvane.Battle.Cube;

/// <summary>The colours of the cubes by colour index, and the hit-point thresholds where a cube's colour steps.</summary>
public static class CubeColor
{
    public static readonly Color[] cubeColor =
    {
        new(143, 215, 101), new(89, 234, 203), new(77, 132, 236), new(206, 88, 115), new(252, 108, 50),
        new(132, 80, 232), new(255, 87, 227), new(252, 159, 50), new(255, 244, 49), new(255, 203, 79),
    };

    public static readonly Color fixedCubeColor = new(153, 165, 157);

    public static double cubeColorChangeVale1;
    public static double cubeColorChangeVale2;
    public static double cubeColorChangeVale3;
    public static double cubeColorChangeVale4;

    /// <summary>Threshold n (1 to 4) is the upper hit-point bound of the cube row with index n; once, after the tables load.</summary>
    public static void SetCubeColorChangeVale()
    {
        cubeColorChangeVale1 = UpperHp(1);
        cubeColorChangeVale2 = UpperHp(2);
        cubeColorChangeVale3 = UpperHp(3);
        cubeColorChangeVale4 = UpperHp(4);
    }

    private static double UpperHp(int index)
    {
        var rows = GameGlobalData.cubeJson;
        if (index < rows.Length && rows[index].RandomHp is { Length: >= 2 } hp) return hp[1];
        Log.Error($"SetCubeColorChangeVale: cube row {index} has no hit-point range");
        return 0;
    }

    /// <summary>Puts the start values back (tests).</summary>
    internal static void ResetDefaults() =>
        cubeColorChangeVale1 = cubeColorChangeVale2 = cubeColorChangeVale3 = cubeColorChangeVale4 = 0;
}
