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
    public Transform? Body;

    /// <summary>Where children appear.</summary>
    public Transform? Head;

    private float _spawnPeriod = 5f;
    private int _divideID = 16;
    private float _spawningTimeInterval = 0.5f;
    private int _spawnCount = 6;
    private int _spawnPeriodCount = 2;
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
        float hp = MathF.Ceiling(_ballVO.HitCount * 0.05f);
        var child = level.CreateOne(new Vector3(local.X, local.Y, 0f), _divideID, hp, 1);
        if (child is VenomSpawner spawner) spawner.ChangeDirection(-(int)_spawnRandomAngle, (int)_spawnRandomAngle + 1);
    }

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
