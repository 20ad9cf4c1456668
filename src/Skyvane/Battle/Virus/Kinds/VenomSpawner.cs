using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Virus;

/// <summary>
/// The spawner: 5 s after it appears it releases 6 small viruses from its head, 0.5 s apart, and once more after
/// another 5 s; the children drop no coins. A spawner of the smallest size never spawns.
/// </summary>
public class VenomSpawner : VenomCommon
{
    /// <summary>The virus-table row of the children.</summary>
    public const int ChildRow = 16;

    /// <summary>Children released in one wave.</summary>
    public const int WaveSize = 6;

    /// <summary>Waves released after the spawner appears; then it stays quiet.</summary>
    public const int Waves = 2;

    /// <summary>A child's hit points: this share of the spawner's start hit points, rounded up.</summary>
    public const float ChildShare = 0.05f;

    /// <summary>The children a spawner of the size can release in its life (none at the smallest size).</summary>
    public static int MostChildren(int divideCount) => divideCount != 1 ? WaveSize * Waves : 0;

    public Transform? Body;

    /// <summary>Where children appear.</summary>
    public Transform? Head;

    private float _spawnPeriod = 5f;
    private int _divideID = ChildRow;
    private float _spawningTimeInterval = 0.5f;
    private int _spawnCount = WaveSize;
    private int _spawnPeriodCount = Waves;
    private float _spawningSpeed = 1f;
    private float _spawnRandomAngle = 45f;
    private bool _isSpawningPaused;

    // The release schedule: seconds since it started and the next release (of spawnCount × periods).
    private bool _isSpawning;
    private float _spawnClock;
    private int _nextSpawn;
    private float _coreSpin;

    public bool IsSpawning => _isSpawning;

    public int Released => _nextSpawn;

    public override void InitState(BallVO vo)
    {
        base.InitState(vo);
        _spawningSpeed = 1f;
        _isSpawning = false;
        _isSpawningPaused = false;
        if (vo.DivideCount != 1) SpawnChildren();
    }

    public virtual void SpawnChildren()
    {
        _isSpawning = true;
        _spawnClock = 0f;
        _nextSpawn = 0;
    }

    /// <summary>Seconds after the start of the schedule at which release k happens.</summary>
    public float ReleaseTime(int k)
    {
        int period = k / _spawnCount, i = k % _spawnCount;
        float length = _spawnPeriod + _spawnCount * _spawningTimeInterval;
        return period * length + _spawnPeriod + i * _spawningTimeInterval;
    }

    protected override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        if (RotateQiu != null && !_isDie && _coreSpin != 0f)
        {
            var e = RotateQiu.LocalEulerAngles;
            RotateQiu.LocalEulerAngles = new Vector3(e.X, e.Y, (e.Z + _coreSpin * dt) % 360f);
        }
        if (!_isSpawning || _isSpawningPaused || _isDie) return;
        _spawnClock += dt;
        int total = _spawnCount * _spawnPeriodCount;
        while (_nextSpawn < total && _spawnClock >= ReleaseTime(_nextSpawn))
        {
            _nextSpawn++;
            SpawnChild();
        }
        if (_nextSpawn >= total) _isSpawning = false;
    }

    /// <summary>One child at the head, unless the spawner is in the lowest fifth of the screen.</summary>
    public virtual void SpawnChild()
    {
        if (!checkBounds()) return;
        var level = GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as BallLevelHelp;
        if (level == null) return;
        var at = Head != null ? Head.Position : _tran.Position;
        var local = _tran.Parent != null ? _tran.Parent.InverseTransformPoint(at) : at;
        float hp = ChildHitPoints(_ballVO.HitCount);
        var child = level.CreateOne(new Vector3(local.X, local.Y, 0f), _divideID, hp, 1);
        if (child is VenomSpawner spawner) spawner.ChangeDirection(-(int)_spawnRandomAngle, (int)_spawnRandomAngle + 1);
    }

    /// <summary>A child's hit points for a spawner of these start hit points.</summary>
    public static float ChildHitPoints(float hitCount) => MathF.Ceiling(hitCount * ChildShare);

    private bool checkBounds()
    {
        var views = UIViewManager.Instance;
        return _tran.LocalPosition.Y >= views.screenHeight / 5f - views.screenHeightHalf;
    }

    /// <summary>Only the inner spinner turns, once per 2 × divide count seconds; the body stays still.</summary>
    public override void SetRotate()
    {
        StopSpin();
        int d = _ballVO.DivideCount;
        _coreSpin = d > 0 ? 360f / (2f * d) : 0f;
    }

    public override void SetMovingPos(Vector3 step) => base.SetMovingPos(step * _spawningSpeed);

    public override void OnDie()
    {
        base.OnDie();
        _isSpawning = false;
    }

    public override void Pause()
    {
        base.Pause();
        _isSpawningPaused = true;
    }

    public override void Continue()
    {
        base.Continue();
        _isSpawningPaused = false;
    }
}
