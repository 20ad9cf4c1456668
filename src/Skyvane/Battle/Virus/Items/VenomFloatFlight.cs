using Microsoft.Xna.Framework;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Virus;

/// <summary>
/// A floating pickup that bursts out of its start, then flies straight to its target at <see cref="FlightSpeed"/>
/// units a second and is cleaned up there.
/// </summary>
public abstract class VenomFloatFlight : VenomFloatCoin
{
    private Vector3 _flyTarget;
    private Action? _onBurstDone;
    private Action? _onArrive;

    /// <summary>World units per second of the flight after the burst.</summary>
    protected virtual float FlightSpeed => 10f;

    public override void AwakeInit()
    {
        base.AwakeInit();
        _onBurstDone = Fly;
        _onArrive = Clean;
    }

    /// <summary>Placed at the start (local), bursts out at the angle, then flies to the world target.</summary>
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
        _tran.DoMove(_flyTarget, distance / FlightSpeed).SetEase(Ease.Linear).OnComplete(_onArrive!);
    }
}
