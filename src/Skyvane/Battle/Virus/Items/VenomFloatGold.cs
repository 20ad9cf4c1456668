using Microsoft.Xna.Framework;
using Skyvane.Data;
using Skyvane.Engine.Effects;
using Skyvane.Engine.Host;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Virus;

/// <summary>
/// A coin of the virus battle: it bursts out of the kill, flies to the gold counter at 14 units a second and pays
/// its share of the battle's gold when it arrives. Flights run in scaled time and are not paused with the items.
/// The burst, the flight and the bend of a coin-bullet coin are stepped by the coin itself, frame for frame as a move
/// or path tween would step them, so coins make no tweens.
/// </summary>
public sealed class VenomFloatGold : VenomFloatCoin
{
    public const float FlySpeed = 14f;

    /// <summary>The coin's turn, switched on while it flies; absent on the plain coin.</summary>
    public FrameAnimator? anim;

    private float _count;
    private bool _isAddCoin;
    private Vector3 _flyTarget;

    // The leg in flight: the burst (eased out), then the flight (linear) to the counter.
    private Leg _leg;
    private bool _legStarted;
    private Vector3 _legFrom;
    private Vector3 _legTo;
    private float _legDuration;
    private float _legTime;
    // The frame the leg was set in: like a new tween, it first moves in the next frame.
    private int _legFrame;

    private enum Leg
    {
        None,
        Burst,
        Flight,
        Path,
    }

    /// <summary>Points sampled on each bend of a path, as the path tween samples them.</summary>
    public const int PathSamples = 10;

    // The bend: its control points (the start first, read when it starts moving), the points sampled on it and the
    // length along it up to each, kept from coin to coin.
    private Vector3[] _pathControl = new Vector3[3];
    private int _pathPoints;
    private Vector3[] _pathSamples = new Vector3[2 * PathSamples + 1];
    private float[] _pathLengths = new float[2 * PathSamples + 1];

    // A move tween counts a leg done this close to its end.
    private const float EndTolerance = 1e-4f;

    public float Count => _count;

    public bool IsAddCoin => _isAddCoin;

    public override void AwakeInit()
    {
        base.AwakeInit();
        if (anim != null) anim.Enabled = false;
    }

    public void SetInit(float count)
    {
        _isDirty = false;
        _count = count;
        _isAddCoin = true;
    }

    /// <summary>A coin that pays nothing.</summary>
    public override void SetInit()
    {
        _isAddCoin = false;
        _isDirty = false;
    }

    public void Moving(Vector2 pos, float angle)
    {
        var to = GameGlobalData.CoinRecoverPos;
        Moving(pos, angle, new Vector2(to.X, to.Y), 3.4f, 0.25f);
    }

    public override void Moving(Vector2 pos, float angle, Vector2 target, float preMoveCircleRadius, float preMoveDuration)
    {
        Tween.Kill(_tran);
        _leg = Leg.None;
        _tran.LocalPosition = new Vector3(pos, 0f);
        _flyTarget = new Vector3(target, _tran.Position.Z);
        StartLeg(Leg.Burst, BurstPoint(_tran.Position, angle, preMoveCircleRadius), preMoveDuration);
        if (anim != null) anim.Enabled = true;
    }

    private void Fly() => StartLeg(Leg.Flight, _flyTarget, Vector3.Distance(_tran.Position, _flyTarget) / FlySpeed);

    private void StartLeg(Leg leg, Vector3 to, float duration)
    {
        _leg = leg;
        _legStarted = false;
        _legTo = to;
        _legDuration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _legTime = 0f;
        _legFrame = Time.FrameCount;
    }

    protected override void Update()
    {
        if (_leg == Leg.None || _legFrame == Time.FrameCount) return;
        if (!_legStarted)
        {
            _legStarted = true;
            _legFrom = _tran.Position;
            if (_leg == Leg.Path) SamplePath();
        }
        _legTime += Time.DeltaTime;
        bool done = _legDuration <= 0f || _legTime + EndTolerance >= _legDuration;
        var leg = _leg;
        float p = EaseCurve.Evaluate(leg == Leg.Burst ? Ease.OutQuart : Ease.Linear, done ? 1f : _legTime / _legDuration);
        if (leg == Leg.Path) _tran.Position = PathPoint(p);
        else _tran.Position = p == 1f ? _legTo : _legFrom + (_legTo - _legFrom) * p;
        if (!done) return;
        _leg = Leg.None;
        if (leg == Leg.Burst) Fly();
        else Clean();
    }

    /// <summary>Along a Catmull-Rom path through world points in the given time, at even speed along its sampled length.</summary>
    public void Moving(Vector2 pos, float duration, ReadOnlySpan<Vector3> path)
    {
        Tween.Kill(_tran);
        _leg = Leg.None;
        _tran.LocalPosition = new Vector3(pos, 0f);
        int samples = PathSampler.SampleCount(path.Length, PathSamples);
        if (_pathControl.Length < path.Length + 1) _pathControl = new Vector3[path.Length + 1];
        if (_pathSamples.Length < samples)
        {
            _pathSamples = new Vector3[samples];
            _pathLengths = new float[samples];
        }
        path.CopyTo(_pathControl.AsSpan(1));
        _pathPoints = path.Length;
        StartLeg(Leg.Path, path.Length > 0 ? path[^1] : _tran.Position, duration);
        if (anim != null) anim.Enabled = true;
    }

    // The bend from where the coin stands, sampled into a polyline with the length along it.
    private void SamplePath()
    {
        _pathControl[0] = _legFrom;
        int count = PathSampler.SampleCount(_pathPoints, PathSamples);
        PathSampler.Sample(_pathControl.AsSpan(0, _pathPoints + 1), PathSamples, _pathSamples.AsSpan(0, count), _pathLengths.AsSpan(0, count));
    }

    // The point a share of the way along the sampled bend.
    private Vector3 PathPoint(float fraction)
    {
        int count = PathSampler.SampleCount(_pathPoints, PathSamples);
        return PathSampler.PointAt(_pathSamples.AsSpan(0, count), _pathLengths.AsSpan(0, count), fraction);
    }

    /// <summary>The gold one coin pays: its count × the battle's coin value × 0.45, halved while coin bullets are on.</summary>
    public static double GoldOf(float count, double coinValue, bool coinBullets, double doubleGold)
    {
        float gold = count * (float)coinValue * 0.45f;
        if (coinBullets) gold *= 0.5f;
        return doubleGold * gold;
    }

    // The coins of a battle mostly pay the same gold: the boxed amount of the last one is sent again.
    private static object? _lastGold;

    private static object GoldBox(double gold)
    {
        if (_lastGold is not double last || BitConverter.DoubleToInt64Bits(last) != BitConverter.DoubleToInt64Bits(gold)) _lastGold = gold;
        return _lastGold;
    }

    /// <summary>Arrival (or a clean-up) pays once, then the coin goes back to its pool.</summary>
    public override void Clean()
    {
        if (_isAddCoin)
        {
            // Cleared before paying: a second clean of the same coin pays nothing.
            _isAddCoin = false;
            AudioManager.Instance.PlaySpeciSound("Sound/getcoin");
            GameGlobalData.goldGainCount += 1;
            double v = GameDataHelper.Instance.GetGamingGoldValue(1);
            ApplicationFacade.Instance.SendNotification("TEMP_GOLD_ADD",
                GoldBox(GoldOf(_count, v, GameGlobalData.IsPlayerCoinBullet, GameGlobalData.doubleGold)));
        }
        Tween.Kill(_tran);
        _leg = Leg.None;
        if (anim != null) anim.Enabled = false;
        base.Clean();
    }
}
