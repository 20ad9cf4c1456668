using Microsoft.Xna.Framework;
using Skyvane.Engine.Tweening;

namespace Skyvane.Merge;

/// <summary>
/// A floating pickup of the virus mode: it bursts out like a flying icon, then drifts slowly to its target and
/// deactivates there (it belongs to no pool of the board).
/// </summary>
public class FloatProp : FloatItem
{
    /// <summary>World units per second of the drift after the burst.</summary>
    public const float PropFlightSpeed = 10f;

    /// <summary>Placed at the start, bursts out at the angle, then drifts to the target and cleans itself up there.</summary>
    public virtual void Moving(Vector2 start, float angle, Vector2 target, float radius, float duration)
    {
        tran.LocalPosition = new Vector3(start, 0f);
        var d = Direction(angle) * radius;
        var p = tran.LocalPosition;
        tran.DoLocalMove(new Vector3(p.X + d.X, p.Y + d.Y, p.Z), duration).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            var from = tran.Position;
            float seconds = Vector2.Distance(new Vector2(from.X, from.Y), target) / PropFlightSpeed;
            if (seconds <= 0f) Clean();
            else tran.DoMove(new Vector3(target, from.Z), seconds).SetEase(Ease.Linear).OnComplete(Clean);
        });
    }
}
