using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Cube;

/// <summary>
/// What the bomb blasts share: the search for the cubes in a rectangle of the field (at most 25 a search, in the
/// field's order) and the lethal hit. A cube gone or breaking by its turn is skipped, and the boss is never found: a
/// lethal hit would end the fight in one blow.
/// </summary>
public static class CubeBlast
{
    /// <summary>The most cubes one search finds.</summary>
    public const int MaxResults = 25;

    /// <summary>The share of a cube's face its hit box covers.</summary>
    public const float HitBox = 0.92f;

    /// <summary>
    /// Fills <paramref name="results"/> with the live cubes whose hit box meets the rectangle from
    /// (<paramref name="left"/>, <paramref name="top"/>) to (<paramref name="right"/>, <paramref name="bottom"/>);
    /// returns how many (at most the array's length).
    /// </summary>
    public static int Search(float left, float top, float right, float bottom, CubeObject?[] results)
    {
        var field = GameManager.cubeMgr;
        int n = 0;
        if (field == null) return 0;
        var cubes = field.Cubes;
        for (int i = 0; i < cubes.Count && n < results.Length; i++)
        {
            var cube = cubes[i];
            if (!InPlay(cube)) continue;
            var p = cube.tran.LocalPosition;
            float hw = cube.wide * 0.5f * HitBox, hh = cube.height * 0.5f * HitBox;
            if (p.X + hw <= left || p.X - hw >= right || p.Y - hh >= top || p.Y + hh <= bottom) continue;
            results[n++] = cube;
        }
        for (int i = n; i < results.Length; i++) results[i] = null;
        return n;
    }

    /// <summary>Whether a search finds the cube: on the field and not the boss (a bomb going off is still found).</summary>
    public static bool InPlay(CubeObject? cube) =>
        cube != null && !cube.isDirty && cube is not BossCube && Skyvane.Engine.Scene.GameObject.IsAlive(cube);

    /// <summary>Whether a blast may hit the cube: in play and not already breaking.</summary>
    public static bool CanTake(CubeObject? cube)
    {
        if (!InPlay(cube)) return false;
        return cube switch
        {
            CommonCube c => !c.isDie,
            BombCube b => !b.isDie,
            ItemCube i => !i.isDie,
            _ => true,
        };
    }

    /// <summary>A hit for more than the cube's hit points; a cube gone since it was found is skipped.</summary>
    public static void LethalHit(CubeObject? cube)
    {
        if (!CanTake(cube)) return;
        cube!.Hit(cube.hp + 100f);
    }

    public static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
