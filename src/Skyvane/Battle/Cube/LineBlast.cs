using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;

namespace Skyvane.Battle.Cube;

/// <summary>
/// Base of the row and column blasts: the cubes of one line found at once and split into the two sides of the
/// blast, each side sorted nearest first; the i-th cube of each side breaks i × 0.1 s after the start, both sides
/// at the same pace, and the blast is recycled 0.11 s per cube of the longer side.
/// </summary>
public abstract class LineBlast : BulletBase
{
    public const float Duration = 0.1f;

    private readonly CubeObject?[] _physicsResults = new CubeObject?[CubeBlast.MaxResults];
    protected readonly List<CubeObject> _firstList = new();
    protected readonly List<CubeObject> _secondList = new();
    private float _elapsed;
    private int _next;
    private float _recycleAt;
    private bool _isPlaying;

    public bool isPlaying => _isPlaying;

    public IReadOnlyList<CubeObject> firstList => _firstList;

    public IReadOnlyList<CubeObject> secondList => _secondList;

    /// <summary>The seconds after the start at which the blast is recycled.</summary>
    public float recycleAt => _recycleAt;

    /// <summary>The blast at (x, y) for cubes <paramref name="cubeWH"/> half-wide; the nearest cubes break at once.</summary>
    public void OnPlay(float cubeWH, float x, float y)
    {
        GameObject.SetActive(true);
        _firstList.Clear();
        _secondList.Clear();
        tran.LocalPosition = new Vector3(x, y, 0f);
        GetArea(cubeWH, x, y, out float left, out float top, out float right, out float bottom);
        int n = CubeBlast.Search(left, top, right, bottom, _physicsResults);
        for (int i = 0; i < n; i++) Split(_physicsResults[i]!, x, y);
        Array.Clear(_physicsResults);
        SortSides();
        _elapsed = 0f;
        _next = 0;
        _recycleAt = (Duration + 0.01f) * Math.Max(_firstList.Count, _secondList.Count);
        _isPlaying = true;
        Advance();
    }

    /// <summary>The rectangle searched for the blast at (x, y).</summary>
    protected abstract void GetArea(float cubeWH, float x, float y, out float left, out float top, out float right, out float bottom);

    /// <summary>Puts a found cube on its side of the blast.</summary>
    protected abstract void Split(CubeObject cube, float x, float y);

    /// <summary>Sorts both sides nearest first.</summary>
    protected abstract void SortSides();

    public override void OnUpdate(float elapsed)
    {
        if (!_isPlaying || isRecycled) return;
        _elapsed += elapsed;
        Advance();
    }

    private void Advance()
    {
        int longest = Math.Max(_firstList.Count, _secondList.Count);
        while (_isPlaying && _next < longest && _elapsed >= _next * Duration - 1e-5f)
        {
            int i = _next++;
            if (i < _firstList.Count) CubeBlast.LethalHit(_firstList[i]);
            if (i < _secondList.Count) CubeBlast.LethalHit(_secondList[i]);
        }
        if (_isPlaying && _elapsed >= _recycleAt - 1e-5f) OnRecycle();
    }

    /// <summary>Stops, parks, hides and returns to its pool (the pool's own call only parks).</summary>
    public override void OnRecycle()
    {
        _isPlaying = false;
        _firstList.Clear();
        _secondList.Clear();
        tran.LocalPosition = RecyclePos;
        if (isRecycled) return;
        GameObject.SetActive(false);
        if (!Recycle()) isRecycled = true;
    }

    /// <summary>Hands the blast back to the bullet manager's pool of its kind.</summary>
    protected abstract bool Recycle();
}
