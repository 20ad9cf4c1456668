using Microsoft.Xna.Framework;
using Skyvane.Engine.Render;

namespace Skyvane.Battle.Player;

/// <summary>Base of the cube mode's bomb bullets: pooled, ticked by <see cref="BulletManagerr"/>.</summary>
public abstract class BulletBase : GameBaseObject, IPoolBehaviour
{
    /// <summary>Where a recycled bomb bullet waits, in its layer's local coordinates.</summary>
    public static readonly Vector3 RecyclePos = new(3000f, 3000f, 0f);

    public SpriteRenderer? sprRenderer;

    public float wide;

    public float height;

    public float atk;

    public bool isRecycled { get; set; }

    public float wideHalf => wide * 0.5f;

    public float heightHalf => height * 0.5f;

    /// <summary>One tick of the bomb bullets' timer, with the scaled frame time.</summary>
    public virtual void OnUpdate(float elapsed)
    {
    }

    /// <summary>A target hit by the blast.</summary>
    public virtual void OnTriggerLogic(object value)
    {
    }

    /// <summary>Parks the bullet far off screen, unless it is parked already.</summary>
    public virtual void OnRecycle()
    {
        if (isRecycled) return;
        tran.LocalPosition = RecyclePos;
    }
}
