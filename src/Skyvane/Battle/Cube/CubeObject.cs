using Skyvane.Engine.Physics2D;
using Skyvane.Engine.Scene;

namespace Skyvane.Battle.Cube;

/// <summary>Base of every falling block of the cube field. A dirty cube has left play and ignores ticks, hits and contacts.</summary>
public abstract class CubeObject : GameBaseObject
{
    public bool isDirty;

    /// <summary>Size in world units.</summary>
    public float wide;
    public float height;

    protected float _hp;

    public float hp => _hp;

    public float wideHalf => wide * 0.5f;

    public float heightHalf => height * 0.5f;

    public abstract void OnInit(CubeArg data);

    public abstract void OnUpdate(float time);

    public abstract void Hit(float atk);

    public abstract void OnTrigger(Collider2D col);

    /// <summary>Leaves play: dirty, object destroyed, removed from the field at its next tick.</summary>
    public virtual void OnClear()
    {
        isDirty = true;
        GameObject.Destroy(GameObject);
        GameManager.cubeMgr?.Remove(this);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => OnTrigger(other);
}
