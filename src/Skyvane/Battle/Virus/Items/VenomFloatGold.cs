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
        int samples = path.Length * PathSamples + 1;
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
        var control = _pathControl;
        control[0] = _legFrom;
        int segments = _pathPoints;
        int n = 0;
        _pathSamples[n++] = control[0];
        for (int s = 0; s < segments; s++)
        {
            var p0 = control[Math.Max(s - 1, 0)];
            var p1 = control[s];
            var p2 = control[s + 1];
            var p3 = control[Math.Min(s + 2, segments)];
            for (int k = 1; k <= PathSamples; k++)
                _pathSamples[n++] = Vector3.CatmullRom(p0, p1, p2, p3, k / (float)PathSamples);
        }
        _pathLengths[0] = 0f;
        for (int i = 1; i < n; i++) _pathLengths[i] = _pathLengths[i - 1] + Vector3.Distance(_pathSamples[i - 1], _pathSamples[i]);
    }

    // The point a share of the way along the sampled bend.
    private Vector3 PathPoint(float fraction)
    {
        int count = _pathPoints * PathSamples + 1;
        float total = _pathLengths[count - 1];
        if (total <= 0f || count == 1) return _pathSamples[count - 1];
        if (fraction <= 0f) return _pathSamples[0];
        if (fraction >= 1f) return _pathSamples[count - 1];
        float distance = fraction * total;
        int index = Array.BinarySearch(_pathLengths, 0, count, distance);
        if (index >= 0) return _pathSamples[index];
        int hi = ~index;
        int lo = hi - 1;
        float span = _pathLengths[hi] - _pathLengths[lo];
        float t = span > 0f ? (distance - _pathLengths[lo]) / span : 0f;
        return Vector3.Lerp(_pathSamples[lo], _pathSamples[hi], t);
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
