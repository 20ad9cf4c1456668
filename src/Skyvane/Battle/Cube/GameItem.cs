using Microsoft.Xna.Framework;

namespace Skyvane.Battle.Cube;

/// <summary>Base of the pooled pickups of the cube battles.</summary>
public abstract class GameItem : GameBaseObject, IPoolBehaviour
{
    /// <summary>Where a recycled pickup waits, in its layer's local coordinates.</summary>
    public static readonly Vector3 RecyclePos = new(3000f, 3000f, 0f);

    public float wide;
    public float height;

    /// <summary>The pickup id (the Item row's ID).</summary>
    public int id;

    public bool isRecycled { get; set; }

    /// <summary>Parks the pickup far off screen.</summary>
    public virtual void OnRecycle() => tran.LocalPosition = RecyclePos;

    public virtual void OnShow(object? value, Vector2 pos)
    {
    }

    public virtual void OnUpdate(float time)
    {
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnClear()
    {
    }
}
