using Microsoft.Xna.Framework;
using Skyvane.Engine.Tweening;

namespace Skyvane.Battle.Virus;

/// <summary>A floating diamond: it bursts out and flies to its target at 10 units a second; it pays nothing itself.</summary>
public sealed class VenomFloatDiamond : VenomFloatCoin
{
    private Vector3 _flyTarget;
    private Action? _onBurstDone;
    private Action? _onArrive;

    public override void AwakeInit()
    {
        base.AwakeInit();
        _onBurstDone = Fly;
        _onArrive = Clean;
    }

    public override void Moving(Vector2 pos, float angle, Vector2 target, float preMoveCircleRadius, float preMoveDuration)
    {
        Tween.Kill(_tran);
        _tran.LocalPosition = new Vector3(pos, 0f);
        _flyTarget = new Vector3(target, _tran.Position.Z);
        _tran.DoMove(BurstPoint(_tran.Position, angle, preMoveCircleRadius), preMoveDuration).SetEase(Ease.OutQuad).OnComplete(_onBurstDone!);
    }

    private void Fly()
    {
        float distance = Vector3.Distance(_tran.Position, _flyTarget);
        _tran.DoMove(_flyTarget, distance / 10f).SetEase(Ease.Linear).OnComplete(_onArrive!);
    }

    public override void Clean()
    {
        Tween.Kill(_tran);
        base.Clean();
    }
}
