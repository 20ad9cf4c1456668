using Microsoft.Xna.Framework;
using Skyvane.Battle.Cube;
using Skyvane.Engine.Host;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Virus;

/// <summary>The splasher: it splits into three instead of two; the third heads straight up with half its start hit points.</summary>
public class VenomSplasher : VenomCommon
{
    /// <summary>Seconds per turn of the body sprites, the first one way, the second the other.</summary>
    public float RotatePeriod1 = 7f;

    public float RotatePeriod2 = 13f;

    private float _coreSpin;

    public override void StartDivide()
    {
        base.StartDivide();
        var level = GameManager.cubeMgr?.GetLevelHelp<ILevelHelp>() as BallLevelHelp;
        var pos = _tran.LocalPosition;
        var third = level?.CreateOne(new Vector3(pos.X, pos.Y, 0f), _ballVO.DivideID, _ballVO.HitCount * 0.5f, 0) as VenomCommon;
        third?.ChangeDirection(0, 1);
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
        for (int i = 0; i < sprRenderers.Length; i++)
        {
            var body = sprRenderers[i]?.Transform;
            if (body == null) continue;
            var children = body.Children;
            for (int k = 0; k < children.Count; k++)
            {
                var child = children[k];
                Tween.Kill(child);
                child.LocalScale = Vector3.One;
                child.DoScale(0.5f, Rng.Range(2, 4)).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    public override void OnDie()
    {
        base.OnDie();
        for (int i = 0; i < sprRenderers.Length; i++)
        {
            var body = sprRenderers[i]?.Transform;
            if (body == null) continue;
            var children = body.Children;
            for (int k = 0; k < children.Count; k++) Tween.Kill(children[k]);
        }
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
