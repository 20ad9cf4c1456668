using Microsoft.Xna.Framework;
using Skyvane.Battle.Virus;
using Skyvane.Engine.Tweening;

namespace Skyvane.Merge;

/// <summary>
/// A floating pickup of the virus mode built on its floating coin: it bursts out like a flying icon, drifts slowly
/// to its target and is parked there for its pool to hand out again.
/// </summary>
public class FloatProp : VenomFloatCoin
{
    /// <summary>World units per second of the drift after the burst.</summary>
    public const float PropFlightSpeed = 10f;

    private Vector3 _flyTarget;
    private Action? _onBurstDone;
    private Action? _onArrive;

    public override void AwakeInit()
    {
        base.AwakeInit();
        _onBurstDone = Fly;
        _onArrive = Clean;
    }

    /// <summary>Placed at the start (local), bursts out at the angle, then drifts to the world target and cleans itself up there.</summary>
    public override void Moving(Vector2 pos, float angle, Vector2 target, float preMoveCircleRadius, float preMoveDuration)
    {
        Tween.Kill(_tran);
        _tran.LocalPosition = new Vector3(pos, 0f);
        _flyTarget = new Vector3(target, _tran.Position.Z);
        _tran.DoMove(BurstPoint(_tran.Position, angle, preMoveCircleRadius), preMoveDuration).SetEase(Ease.OutQuad).OnComplete(_onBurstDone!);
    }

    public override void Clean()
    {
        Tween.Kill(_tran);
        base.Clean();
    }

    private void Fly()
    {
        float distance = Vector3.Distance(_tran.Position, _flyTarget);
        if (distance <= 0f)
        {
            Clean();
            return;
        }
        _tran.DoMove(_flyTarget, distance / PropFlightSpeed).SetEase(Ease.Linear).OnComplete(_onArrive!);
    }
}
