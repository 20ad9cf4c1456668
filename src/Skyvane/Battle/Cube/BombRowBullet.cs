namespace Skyvane.Battle.Cube;

/// <summary>The row blast: the cubes of the bomb's row, from half a cube inside each edge, outwards from the bomb.</summary>
public sealed class BombRowBullet : LineBlast
{
    private static readonly Comparison<CubeObject> ByXDescending = static (a, b) => b.tran.LocalPosition.X.CompareTo(a.tran.LocalPosition.X);
    private static readonly Comparison<CubeObject> ByXAscending = static (a, b) => a.tran.LocalPosition.X.CompareTo(b.tran.LocalPosition.X);

    /// <summary>The cubes left of the blast, nearest first.</summary>
    public IReadOnlyList<CubeObject> leftList => _firstList;

    /// <summary>The cubes at or right of the blast, nearest first.</summary>
    public IReadOnlyList<CubeObject> rightList => _secondList;

    protected override void GetArea(float cubeWH, float x, float y, out float left, out float top, out float right, out float bottom)
    {
        float w = CubeObject.ScreenWideHalf;
        left = cubeWH - w;
        right = w - cubeWH;
        top = y + cubeWH;
        bottom = y - cubeWH;
    }

    protected override void Split(CubeObject cube, float x, float y)
    {
        if (x > cube.tran.LocalPosition.X) _firstList.Add(cube);
        else _secondList.Add(cube);
    }

    protected override void SortSides()
    {
        _firstList.Sort(ByXDescending);
        _secondList.Sort(ByXAscending);
    }

    protected override bool Recycle() => GameManager.bulletMgr?.Recycle(this) == true;
}
