using Microsoft.Xna.Framework;
using Skyvane.Battle.Player;

namespace Skyvane.Battle.Cube;

/// <summary>
/// The area blast: squares growing round its centre, each ring breaking every cube it meets. A bomb's blast is two
/// rings 0.2 s apart (the 3 × 3 cubes round the bomb, then the 5 × 5); the super rush's finish sweeps the screen
/// with rings 0.01 s apart. It does nothing between its steps and is recycled after the last.
/// </summary>
public sealed class BombAllBullet : BulletBase
{
    /// <summary>Rings of a bomb's blast, and the seconds between them.</summary>
    public const int Range = 2;
    public const float Duration = 0.2f;

    private readonly CubeObject?[] _physicsResults = new CubeObject?[CubeBlast.MaxResults];
    private float _cubeWideHalf;
    private int _range;
    private float _duration;
    private int _nextRing;
    private float _elapsed;
    private float _recycleAt;
    private bool _isPlaying;

    public bool isPlaying => _isPlaying;

    /// <summary>Rings already set off.</summary>
    public int ringsDone => _nextRing - 1;

    /// <summary>A bomb's blast at (x, y) round a cube <paramref name="cubeWH"/> half-wide.</summary>
    public void OnPlay(float cubeWH, float x, float y) => OnPlay(cubeWH, Range, Duration, x, y);

    /// <summary>
    /// The general blast at (x, y): <paramref name="count"/> rings <paramref name="step"/> seconds apart, ring k
    /// reaching <paramref name="cubeWH"/> × (2k + 1) each way; recycled (step + 0.01) × count seconds after it starts.
    /// The first ring goes off at once.
    /// </summary>
    public void OnPlay(float cubeWH, int count, float step, float x, float y)
    {
        GameObject.SetActive(true);
        tran.LocalPosition = new Vector3(x, y, 0f);
        _cubeWideHalf = cubeWH;
        _range = count;
        _duration = step;
        _nextRing = 1;
        _elapsed = 0f;
        _recycleAt = (step + 0.01f) * count;
        _isPlaying = true;
        Advance();
    }

    public override void OnUpdate(float elapsed)
    {
        if (!_isPlaying || isRecycled) return;
        _elapsed += elapsed;
        Advance();
    }

    private void Advance()
    {
        while (_isPlaying && _nextRing <= _range && _elapsed >= (_nextRing - 1) * _duration - 1e-5f)
        {
            int ring = _nextRing++;
            Ring(ring);
        }
        if (_isPlaying && _elapsed >= _recycleAt - 1e-5f) OnRecycle();
    }

    /// <summary>Ring <paramref name="k"/>: every cube in the square of half-size w × (2k + 1) round the centre.</summary>
    public void Ring(int k)
    {
        var c = tran.LocalPosition;
        float s = _cubeWideHalf * (2 * k + 1);
        int n = CubeBlast.Search(c.X - s, c.Y + s, c.X + s, c.Y - s, _physicsResults);
        for (int i = 0; i < n; i++) CubeBlast.LethalHit(_physicsResults[i]);
        Array.Clear(_physicsResults);
    }

    /// <summary>Stops, parks, hides and returns to its pool (the pool's own call only parks).</summary>
    public override void OnRecycle()
    {
        _isPlaying = false;
        tran.LocalPosition = RecyclePos;
        if (isRecycled) return;
        GameObject.SetActive(false);
        if (GameManager.bulletMgr?.Recycle(this) != true) isRecycled = true;
    }
}
