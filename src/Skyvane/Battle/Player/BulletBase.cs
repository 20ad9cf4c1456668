using Microsoft.Xna.Framework;
using Skyvane.Core;

namespace Skyvane.Battle.Player;

/// <summary>Base of the cube mode's bomb bullets: pooled, ticked by <see cref="BulletManagerr"/>.</summary>
public abstract class BulletBase : GameBaseObject, IPoolBehaviour
{
    /// <summary>Where a recycled bomb bullet waits, in its layer's local coordinates.</summary>
    public static readonly Vector3 RecyclePos = new(3000f, 3000f, 0f);

    public bool isRecycled { get; set; }

    public virtual void OnUpdate(float elapsed)
    {
    }

    /// <summary>Parks the bullet far off screen.</summary>
    public virtual void OnRecycle() => tran.LocalPosition = RecyclePos;
}
