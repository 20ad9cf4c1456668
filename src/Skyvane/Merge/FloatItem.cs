using Microsoft.Xna.Framework;
using Skyvane.Engine.Tweening;

namespace Skyvane.Merge;

/// <summary>A pooled icon that bursts out from a point and flies to a target, running an action when it arrives.</summary>
public abstract class FloatItem : BaseItem, IPoolBehaviour
{
    /// <summary>World units per second of the straight flight after the burst, for each launch pattern.</summary>
    public const float ArgFlightSpeed = 25f;
    public const float TargetFlightSpeed = 20f;

    public bool isRecycled { get; set; }

    /// <summary>Stops its flight, deactivates and goes back to its pool.</summary>
    public override void Clean()
    {
        Tween.Kill(tran);
        base.Clean();
        OnRecycle();
    }

    public virtual void OnRecycle()
    {
    }

    /// <summary>Along a Catmull-Rom curve through the path points from the start, then back to the pool.</summary>
    public virtual void Moving(Vector2 start, float duration, Vector3[] path)
    {
        tran.LocalPosition = new Vector3(start, 0f);
        tran.DoLocalPath(path, duration).SetEase(Ease.Linear).OnComplete(Clean);
    }

    /// <summary>Bursts out at the angle from where it stands, then flies to the world target; back to the pool on arrival.</summary>
    public virtual void Moving(float angle, Vector2 target, float radius, float duration)
    {
        Burst(angle, radius, duration, () => FlyTo(target, TargetFlightSpeed, null));
    }

    /// <summary>Placed at the launch's start, bursts out at the angle, flies to its end and runs its arrival action there.</summary>
    public virtual void Moving(float angle, FloatItemArg arg)
    {
        tran.LocalPosition = new Vector3(arg.start, 0f);
        Burst(angle, arg.circleRadius, arg.moveDuration, () => FlyTo(arg.end, ArgFlightSpeed, arg.onComplete));
    }

    /// <summary>The up vector turned by the angle (degrees, counter-clockwise on screen).</summary>
    public static Vector2 Direction(float angle)
    {
        float r = MathHelper.ToRadians(angle);
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }

    private void Burst(float angle, float radius, float duration, Action then)
    {
        var p = tran.LocalPosition;
        var d = Direction(angle) * radius;
        tran.DoLocalMove(new Vector3(p.X + d.X, p.Y + d.Y, p.Z), duration).SetEase(Ease.OutQuad).OnComplete(then);
    }

    private void FlyTo(Vector2 target, float speed, Action? onArrive)
    {
        var from = tran.Position;
        var to = new Vector3(target, from.Z);
        float seconds = Vector2.Distance(new Vector2(from.X, from.Y), target) / speed;
        if (seconds <= 0f)
        {
            Arrive(onArrive);
            return;
        }
        tran.DoMove(to, seconds).SetEase(Ease.Linear).OnComplete(() => Arrive(onArrive));
    }

    private void Arrive(Action? onArrive)
    {
        onArrive?.Invoke();
        Clean();
    }
}
