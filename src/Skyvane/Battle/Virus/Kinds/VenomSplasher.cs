using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Engine.Host;
using Skyvane.Engine.Scene;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Virus;

/// <summary>The splasher: it splits into three instead of two; the third heads straight up with half its start hit points.</summary>
public class VenomSplasher : VenomCommon
{
    /// <summary>Seconds per turn of the body sprites, the first one way, the second the other.</summary>
    public float RotatePeriod1 = 7f;

    public float RotatePeriod2 = 13f;

    private float _coreSpin;

    /// <summary>The third virus's hit points: this share of the splasher's start hit points.</summary>
    public const float ThirdShare = 0.5f;

    public override void StartDivide()
    {
        base.StartDivide();
        var level = GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as BallLevelHelp;
        var pos = _tran.LocalPosition;
        var third = level?.CreateOne(new Vector3(pos.X, pos.Y, 0f), _ballVO.DivideID, _ballVO.HitCount * ThirdShare, 0) as VenomCommon;
        third?.ChangeDirection(0, 1);
    }

    // What sits on the bodies, each with two kept pulses (2 and 3 s a way): a spawn plays one and holds the other.
    private readonly List<Transform> _pulsing = new();
    private readonly List<Tween> _pulses = new();

    /// <summary>The pulses are made with the pooled splasher, so a spawn in play makes none.</summary>
    public override void WarmUp(int digits)
    {
        base.WarmUp(digits);
        KeepPulses();
    }

    private void KeepPulses()
    {
        if (_pulsing.Count > 0) return;
        for (int i = 0; i < sprRenderers.Length; i++)
        {
            var body = sprRenderers[i]?.Transform;
            if (body == null) continue;
            var children = body.Children;
            for (int k = 0; k < children.Count; k++)
            {
                _pulsing.Add(children[k]);
                for (int seconds = 2; seconds <= 3; seconds++) _pulses.Add(Pulse(children[k], seconds, kept: true));
            }
        }
    }

    private static Tween Pulse(Transform child, int seconds, bool kept)
    {
        var pulse = child.DoScale(0.5f, seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        if (kept) pulse.SetAutoKill(false).Pause();
        return pulse;
    }

    /// <summary>
    /// The bodies turn one each way once per <see cref="RotatePeriod1"/> s, the core once per 2 × divide count s, and
    /// what sits on the bodies pulses between full and half size, 2 or 3 s a way.
    /// </summary>
    public override void SetRotate()
    {
        StopSpin();
        int d = _ballVO.DivideCount;
        _coreSpin = d > 0 ? 360f / (2f * d) : 0f;
        KeepPulses();
        for (int k = 0; k < _pulsing.Count; k++)
        {
            var child = _pulsing[k];
            HoldPulses(k);
            child.LocalScale = Vector3.One;
            int seconds = Rng.Range(2, 4);
            int at = 2 * k + seconds - 2;
            // A pulse killed from outside is made again, as every spawn made one before.
            if (_pulses[at].Replay()) continue;
            _pulses[at] = Pulse(child, seconds, kept: true);
            _pulses[at].Play();
        }
    }

    private void HoldPulses(int k)
    {
        _pulses[2 * k].Pause();
        _pulses[2 * k + 1].Pause();
    }

    public override void OnDie()
    {
        base.OnDie();
        for (int k = 0; k < _pulsing.Count; k++) HoldPulses(k);
    }

    protected override void OnUpdate(float dt)
    {
        base.OnUpdate(dt);
        if (_isDie || dt == 0f) return;
        float body = 360f / RotatePeriod1 * dt;
        for (int i = 0; i < sprRenderers.Length; i++)
        {
            var t = sprRenderers[i]?.Transform;
            if (t == null) continue;
            var e = t.LocalEulerAngles;
            t.LocalEulerAngles = new Vector3(e.X, e.Y, (e.Z + (1f - 2f * i) * body) % 360f);
        }
        if (RotateQiu != null)
        {
            var e = RotateQiu.LocalEulerAngles;
            RotateQiu.LocalEulerAngles = new Vector3(e.X, e.Y, (e.Z + _coreSpin * dt) % 360f);
        }
    }
}
