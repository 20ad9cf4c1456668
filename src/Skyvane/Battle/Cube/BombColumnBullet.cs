namespace Skyvane.Battle.Cube;

/// <summary>The column blast: the cubes of the bomb's lane, 6.5 cubes up and down, outwards from the bomb.</summary>
public sealed class BombColumnBullet : LineBlast
{
    private static readonly Comparison<CubeObject> ByYAscending = static (a, b) => a.tran.LocalPosition.Y.CompareTo(b.tran.LocalPosition.Y);
    private static readonly Comparison<CubeObject> ByYDescending = static (a, b) => b.tran.LocalPosition.Y.CompareTo(a.tran.LocalPosition.Y);

    /// <summary>The cubes at or above the blast, nearest first.</summary>
    public IReadOnlyList<CubeObject> upList => _firstList;

    /// <summary>The cubes below the blast, nearest first.</summary>
    public IReadOnlyList<CubeObject> downList => _secondList;

    protected override void GetArea(float cubeWH, float x, float y, out float left, out float top, out float right, out float bottom)
    {
        left = x - cubeWH;
        right = x + cubeWH;
        top = y + 13f * cubeWH;
        bottom = y - 13f * cubeWH;
    }

    protected override void Split(CubeObject cube, float x, float y)
    {
        if (y > cube.tran.LocalPosition.Y) _secondList.Add(cube);
        else _firstList.Add(cube);
    }

    protected override void SortSides()
    {
        _firstList.Sort(ByYAscending);
        _secondList.Sort(ByYDescending);
    }

    protected override bool Recycle() => GameManager.bulletMgr?.Recycle(this) == true;
}
